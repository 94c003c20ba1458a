/*
 * Keeps the counts in Preferences and brings them up to date when they are read, so nothing has to
 * run in the background. Resurrections pass through RefreshDailyResurrect, which starts a new
 * count for a new day, and doubled loot through RefreshDoubleLoot, which turns elapsed time into
 * charges. ConsumeResurrect counts without checking the limit, so CanUseResurrect must be asked
 * first, while ConsumeDoubleLoot checks for itself.
 */
namespace NuvisCharm.Ads;

/// <summary>
/// Limits resurrections by the day, and doubled loot by charges that come back on a timer. In test
/// mode every check passes and nothing is counted.
/// </summary>
public static class RewardedAdQuota
{
    public const string SettingsResourceName = AdSettings.SettingsResourceName;
    public const string ResurrectDateKey = "RewardedResurrectDate";
    public const string ResurrectCountKey = "RewardedResurrectCount";
    public const string DoubleLootChargesKey = "RewardedDoubleLootCharges";
    public const string DoubleLootNextRecoverKey = "RewardedDoubleLootNextRecover";
    const string ResurrectDateFormat = "yyyyMMdd";

    /// <summary>
    /// Used when the asset is missing: 2 resurrections a day, and 3 charges at 60 minutes each.
    /// </summary>
    static readonly AdSettings Defaults = new();
    static readonly PerRun<AdSettings?> CachedSettings = new();

    /// <summary>
    /// A null result is not kept, so a missing asset is looked for again at the next access.
    /// </summary>
    public static AdSettings? Settings => CachedSettings.Value ??= AdSettings.Find();
    public static int ResurrectDailyLimit => (Settings ?? Defaults).RewardedResurrectDailyLimit;
    public static int DoubleLootMaxCharges => (Settings ?? Defaults).RewardedDoubleLootMaxCharges;
    public static int DoubleLootRecoverMinutes => (Settings ?? Defaults).RewardedDoubleLootRecoverMinutes;
    public static bool IgnoreLimitsInTestMode => AdTestMode.IsEnabled(Settings);

    public static bool CanUseResurrect() => IgnoreLimitsInTestMode || ResurrectionsToday() < ResurrectDailyLimit;

    public static void ConsumeResurrect()
    {
        if (IgnoreLimitsInTestMode)
            return;
        // ResurrectionsToday resets an outdated count first, so yesterday's 2 becomes 1 and not 3.
        Preferences.SetInt(ResurrectCountKey, ResurrectionsToday() + 1);
        Preferences.Save();
    }

    public static bool CanUseDoubleLoot(out TimeSpan timeUntilNext)
    {
        timeUntilNext = GetDoubleLootTimeUntilNext();
        return IgnoreLimitsInTestMode || GetDoubleLootCharges() > 0;
    }

    public static bool ConsumeDoubleLoot()
    {
        if (IgnoreLimitsInTestMode)
            return true;
        if (GetDoubleLootCharges() is not (> 0 and var charges))
            return false;
        Preferences.SetInt(DoubleLootChargesKey, charges - 1);
        Preferences.Save();
        // Starts the timer when a charge is taken from a full count, which had none running.
        RefreshDoubleLoot();
        return true;
    }

    public static TimeSpan GetDoubleLootTimeUntilNext()
    {
        // Reading the charges also refreshes the stored timer, so the one used below is current.
        if (GetDoubleLootCharges() >= DoubleLootMaxCharges)
            return TimeSpan.Zero;
        var now = RecoveryTimer.Now;
        return StoredDoubleLootTimer.Believed(now, DoubleLootRecoverSeconds).Due - now;
    }

    public static int GetDoubleLootCharges()
    {
        if (IgnoreLimitsInTestMode)
            return DoubleLootMaxCharges;
        // On a first run this stores the full count, which the read below then finds.
        RefreshDoubleLoot();
        return Preferences.GetInt(DoubleLootChargesKey);
    }

    public static string FormatTimeLeft(TimeSpan timeLeft) => RecoveryTimer.FormatTimeLeft(timeLeft);
    public static long GetSavedTicks(string key) => RecoveryTimer.GetSavedTicks(key);

    /// <summary>A day stored far ahead keeps its count, as today's.</summary>
    public static void RefreshDailyResurrect()
    {
        var stored = Preferences.GetString(ResurrectDateKey);
        var isFarAhead = CalendarDay.IsFarAhead(stored, ResurrectDateFormat);
        if (!isFarAhead && !CalendarDay.IsPast(stored, ResurrectDateFormat))
            return;
        // A date far ahead must be rewritten too, or it would not be past, and the count not
        // reset, until that day had gone by.
        Preferences.SetString(ResurrectDateKey, CalendarDay.Today.ToString(ResurrectDateFormat));
        if (!isFarAhead)
            Preferences.SetInt(ResurrectCountKey, 0);
        Preferences.Save();
    }

    public static void RefreshDoubleLoot()
    {
        var max = DoubleLootMaxCharges;
        var interval = DoubleLootRecoverSeconds;
        var now = RecoveryTimer.Now;
        var stored = StoredDoubleLootTimer;
        var timer = stored.Believed(now, interval);
        var points = timer.PointsDue(now, interval);
        timer = timer.Advanced(points, interval);
        // A missing count reads as full. With a maximum of 3, 1 stored charge and 1 point due give
        // 2.
        var charges = Math.Clamp(Preferences.GetInt(DoubleLootChargesKey, max), 0, max) + points;

        // A full count needs no timer, and a lower one without a timer gets one. An unchanged
        // timer means that no point came due, so nothing is written.
        if (charges >= max)
            timer = default;
        else if (!timer.IsRunning)
            timer = new RecoveryTimer(RecoveryTimer.LatestDue(now, interval));
        else if (timer == stored)
            return;

        // Points beyond the maximum are lost: 2 charges and 4 points give 3.
        Preferences.SetInt(DoubleLootChargesKey, Math.Min(max, charges));
        timer.Store(DoubleLootNextRecoverKey);
        Preferences.Save();
    }

    static double DoubleLootRecoverSeconds => DoubleLootRecoverMinutes * 60.0;
    static RecoveryTimer StoredDoubleLootTimer => RecoveryTimer.FromTicks(GetSavedTicks(DoubleLootNextRecoverKey));

    static int ResurrectionsToday()
    {
        RefreshDailyResurrect();
        return Preferences.GetInt(ResurrectCountKey);
    }
}
