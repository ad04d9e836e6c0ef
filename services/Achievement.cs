using System.Globalization;

namespace Kelto.GameServices.Common;

/// <summary>How the game describes an achievement.</summary>
public sealed record AchievementProperty(string id, bool is_incremental);

/// <summary>The progress of an achievement that the service has not yet confirmed.</summary>
public sealed class Achievement
{
    public const string param_prefix = "Kelto_Achievements_";
    public const char separator = ';';

    public Achievement(string identifier, bool is_incremental)
    {
        (this.identifier, this.is_incremental) = (identifier, is_incremental);
        progress = int.TryParse(Prefs.GetString(param_prefix + identifier), CultureInfo.InvariantCulture, out int saved) ? saved : 0;
    }

    public string identifier { get; }

    public bool is_incremental { get; }

    /// <summary>Not sent yet; this is what is saved.</summary>
    public int progress { get; private set; }

    /// <summary>Sent, and waiting for the answer.</summary>
    public int cached_progress { get; private set; }

    internal void Advance(int steps) => Store(is_incremental ? progress + steps : steps);

    internal int TakeForSending()
    {
        int sent = progress;
        cached_progress += sent;
        Store(0);
        return sent;
    }

    internal void Confirm(bool success, int value)
    {
        if (cached_progress < value)
        {
            return;
        }

        cached_progress -= value;
        if (!success)
        {
            Advance(value);
        }
    }

    private void Store(int value)
    {
        progress = value;
        Prefs.SetString(param_prefix + identifier, value.ToString(CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }
}
