namespace Kelto.SceneManagement;

/// <summary>What an offer did with a transition.</summary>
public enum OfferReply : byte
{
    Skipped = 0,

    /// <summary>The offer took over; the transition loads whatever target it set.</summary>
    ShownNoAds = 1,

    /// <summary>A fullscreen advert is up; the transition waits for it to close.</summary>
    ShowWithAds = 2,
}

/// <summary>An interlude that a transition consults while the screen is dark.</summary>
public interface ISceneOffer
{
    /// <summary>Higher is asked first.</summary>
    int priority { get; }

    /// <summary>An empty offer is never registered.</summary>
    bool IsEmpty();

    /// <summary>An offer that is no longer valid is dropped for good.</summary>
    bool IsValid();

    OfferReply TryShow(string current_scene, string target_scene);

    ICollection<string>? ScenesList();

    /// <summary>The offer's own scene, if it has one.</summary>
    string? OfferScene();
}

/// <summary>Marks an offer class of the game that the scene loader creates and registers by itself.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InitializeSceneOfferAttribute : Attribute;
