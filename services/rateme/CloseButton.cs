using Kelto.SceneManagement;

namespace RateMePlugin;

/// <summary>Closes the rate-us dialog or, if nobody listens, leads to the first scene.</summary>
public class CloseButton : Component, IPointerClick
{
    public static event Action? OnClose;

    public virtual void OnPointerClick(PointerEvent pointer) => (OnClose ?? SceneLoaderBase.SwithToFirstScene)();
}
