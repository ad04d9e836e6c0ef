using Kelto;
using Lanterns.Game;

namespace Minigame5;

/// <summary>How the parts of the grenade game find its controller and its hero, and play its sounds.</summary>
public static class Minigame5
{
    /// <summary>How far from the viewer the hero walks.</summary>
    public const float HeroDepth = 6.95f;

    private static MainController? mainController;
    private static HeroController? heroController;

    public static MainController GetMainController() => GameScripts.Find(ref mainController);

    /// <summary>The hero, who is created by the first call in a scene.</summary>
    public static HeroController GetHeroController()
    {
        if (!heroController.IsAlive())
        {
            var hero = GetMainController().CreateHero();
            hero.WorldPosition = new(0, 0, HeroDepth);
            heroController = hero.Require<HeroController>();
        }

        return heroController;
    }

    public static void PlaySound(string name, float volume, bool loop = false) => AudioController.PlaySound(name, StreamGroup.FX, volume, loop);

    /// <summary>The source is not used: the audio service picks its own.</summary>
    public static void PlaySound(AudioSource? source, string name, float volume, bool loop = false) => PlaySound(name, volume, loop);

    internal static void StopSound(string name) => AudioController.StopSound(name, StreamGroup.FX);

    /// <summary>What a guard or the hero says on breathing the gas.</summary>
    internal static void PlayDozingSound() => PlaySound($"Minigame5-EnemyDie{Rng.Range(0, 4)}", 0.8f);
}
