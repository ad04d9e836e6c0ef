/*
 * Runs the title screen, from the title animation to the press of Play. OnCreate starts the
 * animation, whose completion reveals the button, and OnStart brings in the music and a delayed
 * greeting. Pressing the button hands control to LevelsSwitchManager, which decides between the
 * first cut scene and the map.
 */
using Kelto;

namespace Lanterns.Game;

/// <summary>The title screen: plays the title, then offers Play.</summary>
public sealed class MainMenuController : Component
{
    private const string TitleAnimation = "animation";
    private const float MusicVolume = 0.4f;
    private const float GreetingDelay = 1;

    public required Skeleton title;

    /// <summary>Hidden until the title has played.</summary>
    public required SceneObject playButton;
    /// <summary>
    /// Marks where the button is put when it appears; its own place in the scene is overridden.
    /// </summary>
    public required SceneObject m_ButtonPlayTarget;
    public string BackMusic = "Loop_2";

    public void PlayButtonPress() => LevelsSwitchManager.GoToScene(LevelSwitchCommands.FirstScene);

    protected override void OnCreate()
    {
        title.Initialize();
        title.SetAnimation(0, TitleAnimation, loop: false);
        AspectRatio.Init();
        DataStorage.CreateAudioListener();
    }

    protected override void OnEnable() => title.Completed += OnTitleCompleted;

    protected override void OnDisable() => title.Completed -= OnTitleCompleted;

    protected override void OnStart()
    {
        AudioController.PlayMusic(BackMusic, MusicVolume);
        Tween.Delay(this, GreetingDelay, () => AudioController.PlaySound(["ln-1", "la-1"]));
    }

    private void OnTitleCompleted(TrackEntry entry)
    {
        // Completions of other clips on this skeleton must not bring up the button.
        if (entry.Clip.Name == TitleAnimation)
        {
            playButton.Active = true;
            playButton.WorldPosition = m_ButtonPlayTarget.WorldPosition;
        }
    }
}
