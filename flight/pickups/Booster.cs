/*
 * Draws a random kind of booster on Init, picks the counter it flies to and shows the matching
 * child. TransformToSuperBattery can override the kind until the object is disabled, when a new
 * one is drawn.
 */
namespace FlyingScene;

/// <summary>What a booster gives.</summary>
public enum BoosterType
{
    Speed,
    Time,
    Protection,
    SuperBattery,
}

/// <summary>A pick-up that gives speed, battery or a shield. It has a child for each look.</summary>
public sealed class Booster : Subject
{
    private SceneObject? shown;

    public BoosterType BoosterType { get; private set; }

    public override void Init()
    {
        // The base raises Created before the kind is drawn, so its handlers can't yet read the new
        // BoosterType.
        base.Init();
        var factory = Subjects_Factory.Instance;
        // The bound relies on SuperBattery coming last: Speed, Time and Protection are 0 to 2,
        // below its 3.
        BoosterType = (BoosterType)Rng.Range(0, (int)BoosterType.SuperBattery);
        (string look, m_Target) = BoosterType switch
        {
            BoosterType.Speed => ("Speed", factory.GetSpeedTransform()),
            BoosterType.Time => ("Battery", factory.GetBatteryTransform()),
            _ => ("Protection", factory.GetShieldTransform()),
        };
        Wear(look);
    }

    public void TransformToSuperBattery()
    {
        BoosterType = BoosterType.SuperBattery;
        Wear("SuperBattery");
    }

    protected override void Show(bool state) => shown?.Active = state;

    protected override void OnDisable()
    {
        if (BoosterType == BoosterType.SuperBattery)
        {
            Init();
        }
    }

    private void Wear(string look)
    {
        // Show acts on the current child, so the old look must be hidden before shown is replaced,
        // or both would stay visible.
        Show(false);
        shown = Owner.Find(look);
        Show(true);
    }
}
