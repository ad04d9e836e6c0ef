using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kelto;
using Kelto.Utility;

namespace Lanterns.Game;

// The save as one record with a hash for each value. No screen uses it: loading it without a record wipes the store.
public static partial class DataStorage
{
    public const string SAVE_FILENAME = "savedata.dat";

    private const string NoRecord = "none";

    public static bool isPause;
    public static float lastSaveTime;

    private static SaveGameData? data;

    private static string SECRET_KEY => KeltoSettings.settings.save_hash_salt;

    public static SaveGameData CheckDataLoaded() => data ?? Load();

    /// <summary>Reads the record. A damaged one gives an empty record and leaves the store as it is.</summary>
    public static SaveGameData Load()
    {
        string stored = Prefs.GetString(PlayerPrefsName.GameSaveData, NoRecord);
        if (stored == NoRecord)
        {
            return ClearData();
        }

        try
        {
            return data = JsonSerializer.Deserialize<SaveGameData>(Convert.FromBase64String(stored), SaveGameData.Format) ?? new();
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            KeltoDebug.Game.Warning($"The saved \"{PlayerPrefsName.GameSaveData}\" cannot be read: {Log.MessageOf(e)}");
            return data = new();
        }
    }

    /// <summary>Deletes every preference and starts an empty record.</summary>
    public static SaveGameData ClearData()
    {
        Prefs.DeleteAll();
        return data = new();
    }

    public static string GetValueHash(string value) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(value + SECRET_KEY)));

    public static void SaveHashValue(string name, string val) => (data ??= new()).securityHashes[name] = GetValueHash(val);

    public static bool CheckHashVal(string name, string val) => data?.securityHashes.GetValueOrDefault(name) == GetValueHash(val);
}
