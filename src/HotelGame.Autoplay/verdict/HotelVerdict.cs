namespace Game.AutoPlay;

/// <summary>
/// What the bot found playing a hotel from a fresh save: whether it finished it and how long that took in game
/// minutes, when it first bought something, its longest wait with nothing affordable, or where it got stuck and why.
/// </summary>
public sealed record HotelVerdict(
    bool Finished,
    double Minutes,
    double? FirstPurchaseSeconds,
    double LongestNothingAffordableSeconds,
    int Purchases,
    string? Stuck)
{
    /// <summary>The verdict as the editor shows it, in one or two lines.</summary>
    public string Text() => Finished
        ? $"The bot finished the hotel in {Minutes:0.#} game minutes. First purchase after {Seconds(FirstPurchaseSeconds)}; " +
          $"longest wait with nothing affordable {Seconds(LongestNothingAffordableSeconds)}."
        : $"The bot did not finish the hotel in {Minutes:0.#} game minutes ({Purchases} purchases): {Stuck}";

    private static string Seconds(double? seconds) => seconds is { } s
        ? s >= 90 ? $"{s / 60:0.#} min" : $"{s:0} s"
        : "none";
}
