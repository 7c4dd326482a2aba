using Platform;

/// <summary>What the facility controllers share: the camera turn near them, their place, and the purchase tests.</summary>
public abstract class EntityController
{
    protected EntityController() { }

    /// <summary>Which way the camera turns (in 45° steps) while the player is near.</summary>
    public int CameraAngleSign;

    public Transform Transform = null!;

    public bool IsPurchasable(bool isAreaPurchased, int currentValue, int targetValue) =>
        isAreaPurchased && currentValue >= targetValue;

    public bool IsUpdatable(bool isMaxed, int currentProgress, int targetUpdateProgress) =>
        !isMaxed && currentProgress >= targetUpdateProgress;
}
