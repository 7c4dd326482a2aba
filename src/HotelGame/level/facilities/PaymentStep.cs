/// <summary>What one call of a level payment did.</summary>
public enum PaymentStep
{
    /// <summary>Nothing was paid: no cash, or the level cannot be bought yet.</summary>
    None,
    /// <summary>One unit was paid; the level is not bought yet.</summary>
    Paid,
    /// <summary>The level is bought.</summary>
    Completed,
}
