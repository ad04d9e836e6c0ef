using Kelto;

namespace SelectLevelMenu;

/// <summary>A mission's button on the map. Its children "Lock" and "TextCanvas" are its locked and its open look.</summary>
public sealed class MissionSelectButton : Component, IColliderPointer
{
    private const float TintSeconds = 0.2f;
    private const float PressedScale = 1.2f, PressSeconds = 0.45f;

    public required int missionNumber;

    private bool wasPressed;
    private Tween? tinting;

    /// <summary>Raised with the mission that was pressed and its button's object.</summary>
    public static event Action<int, SceneObject?>? OnSelectLevel;

    public bool missionOpened { get; private set; } = true;

    // Looked up on first use, since the button of a territory that is shut is never created.
    private ITinted[] Parts => field ??= [Part("Outline"), Part("InnerFill"), Part("TextCanvas/LevelNum")];

    public void SetOpened(bool opened)
    {
        if (missionOpened != opened)
        {
            missionOpened = opened;
            Owner.Find("Lock")!.Active = !opened;
            Owner.Find("TextCanvas")!.Active = opened;
        }
    }

    public void SetColor(Color color)
    {
        tinting?.Kill();
        Paint(color);
    }

    /// <summary>Lets go of this button when the choice has moved to another mission, or to none.</summary>
    public void SelectLevel(int mission, SceneObject? button)
    {
        if (wasPressed && missionOpened && mission != missionNumber)
        {
            wasPressed = false;
            SetColor(MenuData.GetMenuController().defaultMissionColor);
        }
    }

    public void OnColliderPressed()
    {
        if (wasPressed || !missionOpened || MenuData.mapButtonsDisabled || !MenuData.IsState(MenuStates.territorySelected))
        {
            return;
        }

        wasPressed = true;
        tinting = Tween.Value(this, Parts[0].Color, MenuData.GetMenuController().pressedMissionColor, TintSeconds, Paint);
        Tween.Sequence(this)
            .Then(Owner.ScaleTo(PressedScale, PressSeconds).Eased(Ease.OutBack))
            .Then(Owner.ScaleTo(1, PressSeconds).Eased(Ease.OutElastic));
        AudioController.PlaySound("ButtonPress");
        OnSelectLevel?.Invoke(missionNumber, Owner);
    }

    protected override void OnEnable() => OnSelectLevel += SelectLevel;

    protected override void OnDisable() => OnSelectLevel -= SelectLevel;

    private ITinted Part(string path) => Owner.Find(path)!.Require<ITinted>();

    private void Paint(Color color)
    {
        foreach (var part in Parts)
        {
            part.Color = color;
        }
    }
}
