/*
 * Builds a masked digit field with two buttons and compares the typed text with the code given to
 * the constructor. A match raises OnSuccess with the stored scene name. Cancel loads that scene,
 * or just closes the window when there is none to return to.
 */
namespace Kelto.Utility;

/// <summary>Asks for a code of digits. A wrong one does nothing.</summary>
public class AccessGateWindow : CanvasConstructor
{
    private readonly UiInputField passwordInput;
    private readonly string targetValue, returnToSceneOnCancel;
    private readonly bool destroyWindowOnSuccses;

    public AccessGateWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
        : base("AccessGate", CreateSimpleCanvas())
    {
        (targetValue, returnToSceneOnCancel, this.destroyWindowOnSuccses) = (password, sceneOnCancel ?? "", destroyWindowOnSuccses);
        this.OnSuccess = OnSuccess;

        (baseTran.AnchorMin, baseTran.AnchorMax) = (new(0.2f, 0.25f), new(0.8f, 0.65f));
        baseObject.Add(new UiStack { Axis = Axis.Vertical, Spacing = 10 });
        passwordInput = AddInputField(baseTran);
        passwordInput.Masked = passwordInput.DigitsOnly = true;
        AddButton(baseTran, "Enter", CheckValidPassword);
        AddButton(baseTran, "Cancel", CancelGate);
    }

    /// <summary>Raised with the scene to return to.</summary>
    public event Action<string>? OnSuccess;

    public void CheckValidPassword()
    {
        // Without a listener even the right code is ignored, so the window stays open.
        if (OnSuccess is null || passwordInput.Text != targetValue)
        {
            return;
        }

        if (destroyWindowOnSuccses)
        {
            // The window goes before the listeners run, so they can put up their own interface in
            // its place.
            DestroyWindow();
        }

        OnSuccess(returnToSceneOnCancel);
    }

    public void CancelGate()
    {
        if (returnToSceneOnCancel.Length == 0)
        {
            DestroyWindow();
        }
        else
        {
            Stage.Load(returnToSceneOnCancel);
        }
    }

    public void LoadFirstScene() => CancelGate();

    /// <summary>
    /// Destroys the parent, not just the base object, so that what holds the window goes too.
    /// </summary>
    public void DestroyWindow() => baseObject.Parent?.Destroy();
}
