/*
 * Keeps the player's stamina and a timer that holds the moment the next point is due. Registration
 * loads both from Preferences and credits what fell due while the game was closed; from the first
 * frame a coroutine checks again every half second and sends out the countdown. Spending,
 * refilling and resuming pass through CalculateOfflineRecovery as well, so all of them share one
 * way of crediting points. Code that changes the count must let SettleTimer run afterwards, as it
 * stops the timer at the maximum and starts one below it.
 */
namespace NuvisCharm.Stamina;

/// <summary>
/// The points that battles cost. They come back by the wall clock, also while the game is closed.
/// The timer runs exactly while stamina is below its maximum.
/// </summary>
public sealed class StaminaSystem(int maxStamina = 5) : Singleton<StaminaSystem>
{
    public const string StaminaKey = "CurrentStamina_d5";
    public const string NextRecoverKey = "NextRecoverTime_d5";
    public const string ExitTimeKey = "ExitTimeStamp_d5";
    public const string TotalConsumedStaminaKey = "TotalConsumedStamina_d5";

    const float CheckSeconds = 0.5f;
    const float DefaultRecoverIntervalMinutes = 6;

    RecoveryTimer timer;

    public event Action? OnStaminaChanged;

    public static StaminaSystem? Instance => Registered;
    public static DateTime CurrentTime => RecoveryTimer.Now;

    /// <summary>
    /// Assigning announces the value even if it is unchanged, but does not clamp it, save it or
    /// settle the timer; the methods that assign it see to that.
    /// </summary>
    public int CurrentStamina
    {
        get;
        set
        {
            field = value;
            Announce(value);
        }
    }

    /// <summary>
    /// The initial maximum goes straight into the backing field, so construction announces nothing;
    /// later assignments send the same event as CurrentStamina.
    /// </summary>
    public int MaxStamina
    {
        get;
        set
        {
            field = value;
            Announce(value);
        }
    } = maxStamina;

    public int StaminaRecoverAmount { get; init; } = 1;
    public float RecoverIntervalMinutes { get; init; } = DefaultRecoverIntervalMinutes;
    public int RecoverIntervalSeconds => SecondsOf(RecoverIntervalMinutes);

    /// <summary>The running meter's interval, or before there is one the interval that a meter is made with.</summary>
    public static int IntervalSeconds => Instance?.RecoverIntervalSeconds ?? SecondsOf(DefaultRecoverIntervalMinutes);

    protected override bool IsKept => true;

    bool IsFull => CurrentStamina >= MaxStamina;

    public static int GetTotalConsumedStamina() => Math.Max(0, Preferences.GetInt(TotalConsumedStaminaKey));

    public static void AddTotalConsumedStamina(int amount)
    {
        // Summed as long and held at int.MaxValue, so the total cannot wrap round to a negative
        // number; TaskRuntime counts the growth of this total as stamina consumed.
        if (amount > 0)
            Preferences.SetInt(TotalConsumedStaminaKey, int.CreateSaturating((long)GetTotalConsumedStamina() + amount));
    }

    public static long GetSavedTicks(string key) => RecoveryTimer.GetSavedTicks(key);

    /// <summary>
    /// Whole seconds and at least 1, so a zero or tiny setting cannot give an empty interval; 6
    /// minutes make 360.
    /// </summary>
    static int SecondsOf(float minutes) => Math.Max(1, (int)MathF.Round(minutes * 60));

    public bool HasActiveRecoverTimer() => timer.IsRunning;

    public bool ConsumeStamina(int amount)
    {
        var now = CurrentTime;
        // Points already due are credited before the check, so a player at 0 whose next point has
        // just fallen due can still spend 1.
        CalculateOfflineRecovery(now);
        if (CurrentStamina < amount)
            return false;

        CurrentStamina -= amount;
        AddTotalConsumedStamina(amount);
        Log.Info($"<color=orange>Consume stamina {amount}, current {CurrentStamina}</color>");
        SettleTimer(now);
        SaveStaminaData();
        UpdateUI();
        return true;
    }

    /// <summary>Stays within the meter's range, and does not save.</summary>
    public void AddStamina(int amount)
    {
        // Added as long so that a large amount cannot overflow before the clamp: 4 of 5 plus 3
        // gives 5, and the rest is lost.
        var result = (int)Math.Clamp((long)CurrentStamina + amount, 0, MaxStamina);
        Log.Info($"<color=orange>Add stamina {amount}, result {result}</color>");
        if (result != CurrentStamina)
        {
            CurrentStamina = result;
            UpdateUI();
        }
        SettleTimer(CurrentTime);
    }

    public void RefillStamina()
    {
        CurrentStamina = MaxStamina;
        // The count is full by now, so the catch-up clears the timer before it saves and shows the
        // result.
        CatchUpAndShow();
    }

    public void SaveStaminaData()
    {
        Preferences.SetInt(StaminaKey, CurrentStamina);
        timer.Store(NextRecoverKey);
        Preferences.Save();
    }

    public void LoadStaminaData()
    {
        var now = CurrentTime;
        // With nothing stored the meter starts full, and a stored 9 of 5 becomes 5. This has to
        // come before StartTimerIfNone, which depends on IsFull.
        CurrentStamina = Math.Clamp(Preferences.GetInt(StaminaKey, MaxStamina), 0, MaxStamina);
        var (nextTicks, exitTicks) = (GetSavedTicks(NextRecoverKey), GetSavedTicks(ExitTimeKey));
        timer = RecoveryTimer.FromTicks(nextTicks).Believed(now, RecoverIntervalSeconds);
        // Used for the log alone: recovery is worked out from the stored due time, not from the
        // time of exit.
        var lastExitTime = RecoveryTimer.FromTicks(exitTicks) is { IsRunning: true } exit ? exit.Due : now;
        // A full meter's stored timer is still logged as it was found; the catch-up below clears it.
        StartTimerIfNone(now);
        Log.Info($"<color=red>CurrentStamina:{CurrentStamina}  nextRecoverTicks:{nextTicks}  exitTimeTicks:{exitTicks}  "
            + $"nextRecoverTime:{timer.Due}  lastExitTime:{lastExitTime}</color>");
        CalculateOfflineRecovery(now);
        SaveStaminaData();
    }

    /// <summary>Credits every point that has fallen due.</summary>
    public void CalculateOfflineRecovery(DateTime now)
    {
        var points = timer.PointsDue(now, RecoverIntervalSeconds);
        // The timer moves on by the points just counted, so the next call does not credit them
        // again; AddStamina may then clear it at the maximum.
        timer = timer.Advanced(points, RecoverIntervalSeconds);
        if (points > 0 && !IsFull)
            AddStamina(StaminaRecoverAmount * points);
        SettleTimer(now);
    }

    public void RefreshRecoverCountdownText(DateTime now) =>
        DispatchRecoverTimeText(IsFull ? "" : RecoveryTimer.FormatTimeLeft(timer.Due - now));

    public void DispatchRecoverTimeText(string text) => EventManager.Instance?.Dispatch(new RefreshStaminaRecoverTimeEvent(text));

    public void UpdateUI() => OnStaminaChanged?.Invoke();

    protected override void OnRegistered() => LoadStaminaData();

    protected override void OnFirstFrame()
    {
        UpdateUI();
        StartRoutine(RecoverCountdownCoroutine());
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            SaveExit();
        else
            CatchUpAndShow();
    }

    protected override void OnQuit() => SaveExit();

    static void Announce(int stamina) => EventManager.Instance?.Dispatch(new RefreshStaminaEvent(stamina));

    IEnumerator<Wait> RecoverCountdownCoroutine()
    {
        while (true)
        {
            if (IsFull)
            {
                DispatchRecoverTimeText("");
                // Looks every frame instead of every half second, so the countdown appears
                // promptly once the meter drops below its maximum.
                while (IsFull)
                    yield return Wait.Frame;
                // Drops any timer set in the meantime, so the check below finds none running, and
                // CalculateOfflineRecovery starts a new one from this moment.
                timer = default;
            }

            var now = CurrentTime;
            if (!timer.IsRunning || now >= timer.Due)
            {
                CalculateOfflineRecovery(now);
                SaveStaminaData();
            }
            RefreshRecoverCountdownText(now);
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    void SettleTimer(DateTime now)
    {
        if (IsFull)
            timer = default;
        else
            StartTimerIfNone(now);
    }

    void StartTimerIfNone(DateTime now)
    {
        // A running timer is left alone, or each point spent would push the next recovery further
        // off.
        if (!IsFull && !timer.IsRunning)
            timer = new RecoveryTimer(RecoveryTimer.LatestDue(now, RecoverIntervalSeconds));
    }

    void CatchUpAndShow()
    {
        CalculateOfflineRecovery(CurrentTime);
        SaveStaminaData();
        UpdateUI();
        RefreshRecoverCountdownText(CurrentTime);
    }

    void SaveExit()
    {
        // Written before SaveStaminaData, whose Preferences.Save then covers the exit time too.
        Preferences.SetString(ExitTimeKey, GameClock.UtcNow.Ticks.ToString());
        SaveStaminaData();
    }
}
