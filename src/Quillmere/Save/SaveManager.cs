namespace Quillmere.Save;

/// <summary>Loads the save database from its file and writes it back: when asked, on a timer and on losing focus.</summary>
public sealed class SaveManager : OwnedManager<SaveManager>
{
    public const string SAVE_FILE_NAME = "game_save";

    const float LockedRetrySeconds = 0.2f;

    Routine? saveCoroutine;
    Thread? worker;

    public event Action? OnSaveLoaded;

    /// <summary>Start from an empty database instead of the file.</summary>
    public bool ClearSave { get; init; }

    public bool AutoSaveEnabled { get; init; }
    public float AutoSaveDelay { get; init; }
    public SaveDatabase? SaveDatabase { get; private set; }
    public bool IsSaveLoaded { get; private set; }

    public static void DeleteSaveFile()
    {
        Instance?.worker?.Join();
        SerializationHelper.DeletePersistent(SAVE_FILE_NAME);
        Log.Info("Save file is deleted!");
    }

    public static SaveDatabase LoadSave() => SerializationHelper.DeserializePersistent<SaveDatabase>(SAVE_FILE_NAME) ?? new SaveDatabase();

    public T? GetSave<T>(string uniqueName) where T : class, ISave, new() => GetSave<T>(NameHash.Of(uniqueName));

    public T? GetSave<T>(int hash) where T : class, ISave, new()
    {
        if (!IsSaveLoaded)
            Log.Error("Save file has not been loaded yet");
        return SaveDatabase?.GetSave<T>(hash);
    }

    public void InitClear() => Use(new SaveDatabase(), "New save file is created");

    public void Load()
    {
        if (IsSaveLoaded)
            return;
        Use(LoadSave(), "Save file is loaded");
        OnSaveLoaded?.Invoke();
    }

    /// <summary>Writes as soon as the file is free. While a save is under way, a further call only flushes.</summary>
    public void Save(bool multithreading = false)
    {
        if (SaveDatabase is null)
            return;
        SaveDatabase.Flush();
        if (saveCoroutine is not { IsRunning: true })
            saveCoroutine = StartRoutine(SaveWhenUnlocked(multithreading));
    }

    /// <summary>Writes at once, or not at all if the file is locked.</summary>
    public void ForceSave()
    {
        if (SaveDatabase is null)
            return;
        SaveDatabase.Flush();
        if (!SerializationHelper.IsFileLocked(SAVE_FILE_NAME))
            Write(multithreading: false);
    }

    protected override void OnRegistered()
    {
        if (ClearSave)
            InitClear();
        else
            Load();
        if (AutoSaveEnabled)
            StartRoutine(AutoSave());
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            ForceSave();
    }

    void Use(SaveDatabase database, string message)
    {
        SaveDatabase = database;
        database.Init();
        Log.Info(message);
        IsSaveLoaded = true;
    }

    IEnumerator<Wait> AutoSave()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AutoSaveDelay);
            Save(multithreading: true);
        }
    }

    IEnumerator<Wait> SaveWhenUnlocked(bool multithreading)
    {
        while (SerializationHelper.IsFileLocked(SAVE_FILE_NAME))
            yield return Wait.Seconds(LockedRetrySeconds);
        Write(multithreading);

        // However often it is asked for, one write a frame is enough.
        yield return Wait.Frame;
    }

    void Write(bool multithreading)
    {
        // An older snapshot must never land on top of a newer one.
        worker?.Join();
        var path = SerializationHelper.PersistentDataPath + SAVE_FILE_NAME;
        var snapshot = BinaryRecord.Encode(SaveDatabase!);
        if (multithreading)
        {
            worker = new Thread(() => SaveFile.TryWrite(path, snapshot));
            worker.Start();
        }
        else if (!SaveFile.TryWrite(path, snapshot))
        {
            return;
        }
        Log.Info("Save file is updated");
    }
}
