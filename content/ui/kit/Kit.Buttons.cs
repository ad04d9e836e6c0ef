using Kelto;

namespace Lanterns.Content.Ui;

// Things to press. The face moves while the rectangle that takes the tap stays still, so a squash cannot lose a finger.
public static partial class Kit
{
    /// <summary>The size of an everyday round button.</summary>
    public const float ButtonSize = 122;

    /// <summary>The size of the one button that a screen invites the child to press.</summary>
    public const float MainButtonSize = 204;

    /// <summary>From a screen corner to the centre of the button in it.</summary>
    public const float CornerInset = 74;

    /// <summary>The place of an everyday button in a corner of its parent.</summary>
    public static UiRect Corner(Anchor corner)
    {
        var offset = (Vector2.One - 2 * corner.Point()) * CornerInset;
        return UiRect.At(corner, offset.X, offset.Y, ButtonSize, ButtonSize);
    }

    /// <summary>The place of the cross on a panel's top right corner.</summary>
    public static UiRect ClosePlace() => UiRect.At(Anchor.UpperRight, -22, -22, 104, 104);

    /// <summary>A round button with an icon: a name from the icon sheet, or the path of any picture.</summary>
    public static SceneObject Button(string name, string icon, Tint tint, UiRect rect, Action? onClick = null) =>
        Pressable(name, rect, new UiButton { OnClick = onClick }, RoundFace(icon, tint));

    /// <summary>The red cross on a panel's top right corner.</summary>
    public static SceneObject CloseButton(Action onClick) => Button("Close", "close", Tint.Red, ClosePlace(), onClick);

    /// <summary>A button of any width, with pictures and words on it.</summary>
    public static SceneObject WideButton(string name, Tint tint, UiRect rect, Action? onClick, params SceneObject[] contents) =>
        Pressable(name, rect, new UiButton { OnClick = onClick }, Surface("Face", FacePath("key", tint), UiRect.Stretch(), contents));

    /// <summary>A round switch for silencing something: while it is on, it is grey and its icon is struck through.</summary>
    public static SceneObject Toggle(string name, string icon, UiRect rect)
    {
        var silenced = RoundFace(icon, Tint.Plum).Named("Silenced").AddChildren(Icon("slash", UiRect.Between(new(0.14f, 0.17f), new(0.86f, 0.89f))));
        return Pressable(name, rect, new UiToggle { Checkmark = silenced }, RoundFace(icon, Tint.Green).AddChildren(silenced));
    }

    /// <summary>Makes any face a control that squashes and clicks.</summary>
    public static SceneObject Pressable(string name, UiRect rect, UiControl control, SceneObject face) =>
        TapArea(name, rect, face).With(new ButtonClickSound(), control, new Squash { Control = control, Face = face });

    /// <summary>Makes a button beat like a heart, to say "press me".</summary>
    public static SceneObject Inviting(this SceneObject button)
    {
        button.Require<Squash>().Beats = true;
        return button;
    }

    private static SceneObject RoundFace(string icon, Tint tint) => Picture("Face", FacePath("round", tint), UiRect.Stretch(),
        Picture("Icon", icon.Contains('/') ? icon : "ui/icons/" + icon, UiRect.Between(new(0.18f, 0.21f), new(0.82f, 0.85f))));

    private static string FacePath(string shape, Tint tint) => $"ui/buttons/{shape}-{tint.ToString().ToLowerInvariant()}";
}
