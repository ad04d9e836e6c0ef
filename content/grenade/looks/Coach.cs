using Kelto;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>Olive says over the radio what to do next, and says it again while the child seems stuck.</summary>
internal sealed class Coach : Component
{
    private const string Pull = "Minigame5-CoachPull", Star = "Minigame5-CoachStar", Press = "Minigame5-CoachPress";
    private const string Burst = "Minigame5-CoachBurst", Hold = "Minigame5-CoachHold", Done = "Minigame5-CoachDone";
    private const float RepeatSeconds = 14;

    /// <summary>The praise waits for the last puff and yawn to be over.</summary>
    private const float PraiseDelay = 1.2f;

    private readonly Dictionary<string, float> saidAt = [];
    private MainController game = null!;
    private GrenadeAimController aim = null!;
    private string speaking = "";
    private float allAsleepFor;

    protected override void OnCreate() => (game, aim) = (Owner.Require<MainController>(), Owner.Require<GrenadeAimController>());

    protected override void OnUpdate()
    {
        allAsleepFor = game.enemiesLeft <= 0 ? allAsleepFor + Time.Delta : 0;
        if (Advice() is not { } line || PauseManager.IsPaused())
        {
            return;
        }

        // Only the lines that go with a stopped game cut another short.
        bool due = !saidAt.TryGetValue(line, out float last) || (line != Done && Time.RealNow > last + RepeatSeconds);
        if (due && (line is Press or Burst || !AudioController.IsSoundPlaying(speaking, StreamGroup.FX)))
        {
            AudioController.StopSound(speaking, StreamGroup.FX);
            AudioController.PlaySound(speaking = line);
            saidAt[line] = Time.RealNow;
        }
    }

    private string? Advice()
    {
        if (!game.gameActive)
        {
            return allAsleepFor > PraiseDelay ? Done : null;
        }

        var tutorial = game.GetLevelController().Owner.Get<ThrowingTutorial>();
        bool hasThrown = game.grenades < game.grenadesBase;
        return (tutorial, aim.IsAiming) switch
        {
            ({ IsWaitingForButton: true }, _) => game.grenadeActive ? Burst : Press,
            (not null, true) => Star,
            (null, true) when !hasThrown => Hold,
            _ => hasThrown ? null : Pull,
        };
    }
}
