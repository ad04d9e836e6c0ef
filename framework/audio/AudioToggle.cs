/*
 * Links a settings switch to the state it silences, in both directions. When the object is
 * enabled, SetValues reads the target's state into the switch; a later change goes through
 * OnValueChanged to the audio controller, the vibrator or a group. The active flag tells the two
 * apart, so that showing a state is not taken for the player's choice.
 */
namespace Kelto.Audio;

/// <summary>A settings switch for all sound, one group or vibration. It is on while its target is silenced.</summary>
public class AudioToggle : ToggleButton
{
    public Toggles ToggleType;

    /// <summary>False while it is only being set to show the present state.</summary>
    private bool active;

    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    /// <summary>
    /// Null for a kind without a group; the fallback branches then show the switch as off and
    /// ignore a change.
    /// </summary>
    private AudioStreamContainer? Group => ToggleType switch
    {
        Toggles.FX => StreamGroup.FX.Container(),
        Toggles.Voice => StreamGroup.VOICE.Container(),
        Toggles.Music => StreamGroup.MUSIC.Container(),
        _ => null,
    };

    public void SetValues()
    {
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.IsMuted(),
            Toggles.Vibro => !Vibration.IsEnabled(),
            _ => Group?.IsMuted() ?? false,
        });
        active = true;
    }

    protected override void OnCreate()
    {
        if (ToggleType == Toggles.MusicDeprecated || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(App.Platform)))
        {
            // Returning before base.OnCreate leaves a hidden switch without the base set-up.
            Owner.Active = false;
            return;
        }

        base.OnCreate();
    }

    protected override void OnEnable() => SetValues();

    protected override void OnValueChanged(bool param)
    {
        if (!active)
        {
            return;
        }

        switch (ToggleType)
        {
            case Toggles.Sounds:
                AudioControllerBase.Mute(param, save_prefs: true);
                break;
            case Toggles.Vibro:
                // Inverted, because the switch is on while vibration is off.
                Vibration.SetEnabled(!param, save_settings: true);
                break;
            default:
                Group?.Mute(param, save_prefs: false);
                break;
        }
    }
}
