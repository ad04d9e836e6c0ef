using Kelto;

namespace Lanterns.Content.Puzzles;

/// <summary>Turns the battery from green through yellow to red, and has it throb and tick when it is nearly empty.</summary>
internal sealed class BatteryLook : Component
{
    private const float Middling = 0.45f, Low = 0.2f, Throb = 0.07f;

    private static readonly Color Green = Color.Hex(0x7ee65a), Yellow = Color.Hex(0xffd84d), Red = Color.Hex(0xff5252);

    public required ITinted Bar;

    /// <summary>From 0 to 1.</summary>
    public required Func<float> Charge;

    private float lastCharge = 1;
    private int lastSecond;

    protected override void OnLateUpdate()
    {
        float charge = Charge();
        bool runningOut = charge < Low && charge < lastCharge;
        Bar.Color = charge > Middling ? Green : charge > Low ? Yellow : Red;
        if (runningOut)
        {
            Owner.Scaled(Safe.BatteryScale * (1 + Throb * (1 - MathF.Sqrt(Time.Now % 1))));
            if (lastSecond != (int)Time.Now)
            {
                lastSecond = (int)Time.Now;
                AudioController.PlaySound("Tick", StreamGroup.FX, 0.5f);
            }
        }

        lastCharge = charge;
    }
}
