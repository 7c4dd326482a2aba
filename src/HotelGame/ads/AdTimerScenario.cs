using Core;
using Platform;

/// <summary>A repeating timer: the first end 10 seconds after start, then every 40 seconds of game time; each end runs the ad countdown.</summary>
public sealed class AdTimerScenario : BehaviourComponent
{
    public const float Period = 40f;

    public float timeRemaining = 10f;
    public bool timerIsRunning;

    public event Action? OnTimerEnd;

    protected override void OnStart() => timerIsRunning = true;

    protected override void Update()
    {
        if (!timerIsRunning) return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.DeltaTime;
            return;
        }
        timeRemaining = 0f;
        timerIsRunning = false;
        Game.Log.Info("Timer has ended!");
        OnTimerEnd.SafeInvoke();
        AdsCountdown.Instance?.TaskAdsReward();
        timeRemaining = Period;
        timerIsRunning = true;
    }
}
