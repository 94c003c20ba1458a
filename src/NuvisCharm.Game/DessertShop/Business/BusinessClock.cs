namespace NuvisCharm.DessertShop;

/// <summary>
/// Times a business period and its arrivals. The bar is measured in seconds of waiting: it chases a
/// target that time and lures push forward, and a customer comes in when the bar itself is full.
/// </summary>
public sealed class BusinessClock
{
    public const float BusinessDurationSeconds = 30;
    public const float PurchaseIntervalSeconds = 5;
    public const float LureCustomerAdvanceSeconds = 2;

    /// <summary>Seconds of bar that drain in a second after an arrival.</summary>
    const float BusinessArrivalResetSpeed = 12;
    const float BusinessArrivalCatchUpMultiplier = 18;
    const float Tolerance = 0.001f;

    float businessElapsedSeconds;
    float businessArrivalTargetSeconds;
    float businessArrivalDisplayedSeconds;
    float businessPendingLureBoostSeconds;
    bool businessArrivalResetting;

    public float SecondsLeft => BusinessDurationSeconds - businessElapsedSeconds;
    public bool IsOver => SecondsLeft <= 0;

    /// <summary>From 0 to 1.</summary>
    public float BarValue => businessArrivalDisplayedSeconds / PurchaseIntervalSeconds;

    /// <summary>A lure made while the bar drains is kept until it has drained.</summary>
    public void Lure() => businessPendingLureBoostSeconds += LureCustomerAdvanceSeconds;

    /// <summary>True when a customer arrives.</summary>
    public bool AdvanceBusinessArrivalProgress(float deltaTime)
    {
        if (deltaTime <= 0 || IsOver)
            return false;

        businessElapsedSeconds = MathF.Min(BusinessDurationSeconds, businessElapsedSeconds + deltaTime);
        PushTarget(deltaTime);
        if (businessArrivalResetting)
        {
            businessArrivalDisplayedSeconds -= BusinessArrivalResetSpeed * deltaTime;
            if (businessArrivalDisplayedSeconds <= Tolerance)
                (businessArrivalDisplayedSeconds, businessArrivalResetting) = (0, false);
            return false;
        }

        PushTarget(businessPendingLureBoostSeconds);
        businessPendingLureBoostSeconds = 0;
        var gap = businessArrivalTargetSeconds - businessArrivalDisplayedSeconds;
        var speed = MathF.Max(1, gap * BusinessArrivalCatchUpMultiplier);
        businessArrivalDisplayedSeconds = MathF.Min(businessArrivalTargetSeconds, businessArrivalDisplayedSeconds + speed * deltaTime);
        return businessArrivalDisplayedSeconds >= PurchaseIntervalSeconds - Tolerance;
    }

    public void BeginBusinessArrivalReset()
    {
        businessArrivalTargetSeconds = 0;
        businessArrivalDisplayedSeconds = PurchaseIntervalSeconds;
        businessArrivalResetting = true;
    }

    public void ResetBusinessArrivalState()
    {
        businessElapsedSeconds = businessArrivalTargetSeconds = businessArrivalDisplayedSeconds = businessPendingLureBoostSeconds = 0;
        businessArrivalResetting = false;
    }

    void PushTarget(float seconds) =>
        businessArrivalTargetSeconds = MathF.Min(PurchaseIntervalSeconds, businessArrivalTargetSeconds + seconds);
}
