using Burrow.Engine;

namespace Burrow.Game;

/// <summary>
/// Reads the save file once at start-up (the main file, or its backup copy when the main file cannot be
/// read) and writes it on request. Writing replaces a file only once its new content is complete.
/// </summary>
public class LoadSaveManager : Component
{
    public const string BackupSuffix = "_backup";

    /// <summary>The file has been read, or found missing.</summary>
    public bool isReady;
    /// <summary>A value was read from the main file or the backup copy.</summary>
    public bool isLoaded;
    /// <summary>The value last read, or the map last written.</summary>
    public object? dataTemp;
    public string SaveFileName = "save";

    /// <summary>Raised with <see cref="isLoaded"/> after each read.</summary>
    public event Action<bool>? OnLoadDataEvent;

    public bool IsReady => isReady;
    public bool IsLoaded => isLoaded;

    private string MainPath => App.PersistentDataPath + SaveFileName;

    protected override void OnCreate() => App.Paused += OnAppPaused;

    protected override void OnDestroy() => App.Paused -= OnAppPaused;

    private void OnAppPaused(bool paused)
    {
        if (paused) SaveMain();
    }

    /// <summary>Reads the save file; called by the start-up before any module registers.</summary>
    public void Init()
    {
        var path = MainPath;
        dataTemp = null;
        if (!File.Exists(path))
        {
            isLoaded = false;
            Log.Warning("LoadSaveManager: local file don't exists");
        }
        else
        {
            try
            {
                dataTemp = SaveFile.Read(path);
                isLoaded = true;
                Log.Info("LoadSaveManager: Loaded from local  (MainFile)");
            }
            catch (Exception main)
            {
                Log.Error("LoadSaveManager: Error on loading local (MainFile) " + main.Message);
                try
                {
                    dataTemp = SaveFile.Read(path + BackupSuffix);
                    isLoaded = true;
                    Log.Info("LoadSaveManager: Loaded from local  (BackupFile)");
                }
                catch (Exception backup)
                {
                    dataTemp = null;
                    isLoaded = false;
                    Log.Error("LoadSaveManager: Error on loading local (BackupFile) " + backup.Message);
                }
            }
        }
        isReady = true;
        OnLoadDataEvent?.Invoke(isLoaded);
    }

    /// <summary>Writes the main file.</summary>
    public void SaveMain()
    {
        TrySave(SaveFileName);
        Log.Info("Save (MainFile)");
    }

    /// <summary>Writes the backup copy, read when the main file cannot be.</summary>
    public void SaveBackup()
    {
        TrySave(SaveFileName + BackupSuffix);
        Log.Info("Save (BackupFile)");
    }

    /// <summary>Collects every module and writes the map to the data folder under <paramref name="fileName"/>; failures are logged.</summary>
    public void TrySave(string fileName)
    {
        if (!isReady)
        {
            // Writing before the file was read would replace the player's save with an empty one.
            Log.Error("LoadSaveManager: Ошибка при сохранении данных: the save file has not been read yet");
            return;
        }
        try
        {
            var map = LoadSaveComponent.GetDataForSave();
            dataTemp = map;
            SaveFile.Write(App.PersistentDataPath + fileName, map);
        }
        catch (Exception e)
        {
            Log.Error("LoadSaveManager: Ошибка при сохранении данных: " + e.Message);
        }
    }
}
