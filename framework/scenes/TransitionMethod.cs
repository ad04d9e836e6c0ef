namespace Kelto.SceneManagement;

/// <summary>How a change of scene is hidden.</summary>
public enum TransitionMethod
{
    /// <summary>As the project settings say.</summary>
    Default = 0,

    /// <summary>A fade to dark and back.</summary>
    Tween = 1,

    /// <summary>No fade.</summary>
    None = 2,
}

/// <summary>Whether a loaded scene replaces the present one or joins it.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
