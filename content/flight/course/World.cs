using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>The air of a world. Colours are 0xRRGGBB; the fog has the horizon's colour.</summary>
public readonly record struct Atmosphere(uint Zenith, uint Horizon, float FogStart, uint Sun, uint Ambient, uint Guide);

/// <summary>All that sets one flight scene apart from the others.</summary>
public abstract class World
{
    /// <summary>The <see cref="Stretch.Sight"/> of the stretch that holds the landing place.</summary>
    public const int LandingSight = 6;

    public abstract Scenes Scene { get; }

    /// <summary>The speed at which the hero sets off.</summary>
    public virtual int Speed => 26;

    public abstract Atmosphere Atmosphere { get; }

    /// <summary>Six layouts of five hazards. The path files lead past them, and must change when they do.</summary>
    public abstract Hazard[][] Layouts { get; }

    /// <summary>What is collected in a mission.</summary>
    public abstract SceneObject Item(int mission);

    /// <summary>Sun, moon and clouds: things so far away that they never come nearer.</summary>
    public virtual SceneObject[] Heavens() => [];

    /// <summary>Models one stretch of scenery.</summary>
    public Stretch Scenery(Bend bend, int variant)
    {
        var stretch = new Stretch(bend, variant);
        Dress(stretch);
        if (stretch.Sight == LandingSight)
        {
            DressLanding(stretch);
        }

        return stretch;
    }

    protected abstract void Dress(Stretch stretch);

    /// <summary>Closes the way behind the landing place.</summary>
    protected abstract void DressLanding(Stretch stretch);
}
