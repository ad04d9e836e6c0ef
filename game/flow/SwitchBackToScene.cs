using Kelto;

namespace Lanterns.Game;

/// <summary>Switches to a scene on the back key.</summary>
public sealed class SwitchBackToScene : Component
{
    /// <summary>A scene's name, which is used in place of <see cref="target_scene"/> unless it is empty.</summary>
    public string sceneName = "";
    public Scenes target_scene;

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            SceneLoader.SwitchToScene(sceneName.Length > 0 ? sceneName : target_scene.ToString());
        }
    }
}
