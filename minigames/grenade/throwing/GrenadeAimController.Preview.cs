namespace Minigame5;

// The dotted arcs: that of the player's aim, and that of the throw which the tutorial asks for.
public sealed partial class GrenadeAimController
{
    /// <summary>The preview grows by a dot for each grenade fewer than this.</summary>
    private const int FullPouch = 9;

    private const float FaintestDot = 0.05f, DotDepth = 1;
    private static readonly Vector2 ProbeSize = new(0.1f);

    /// <summary>Each dot is smaller than the one before by one part in this many.</summary>
    public float unscalingVelocity;

    public Color tutorialAimingColor, tutorialCorrectAimingColor;

    /// <summary>Widen the tutorial's tolerance sideways.</summary>
    public float _aimAngleCorrectionXPlus, _aimAngleCorrectionXMinus;

    public readonly List<SceneObject> grenadeFlyPathDots = [];

    private readonly List<Vector3> parabola = [];

    /// <summary>The points of a throw, up to the first that is about to hit something. The list is refilled by the next call.</summary>
    public List<Vector3> CalculateParabolaPoints(Vector2 power, Vector3 start)
    {
        float step = Main.grenadePathTimeInterval;
        var velocity = LaunchVelocity(power).WithZ();
        var gravity = Physics2D.Gravity.WithZ();
        var point = start with { Z = DotDepth };

        parabola.Clear();
        for (int left = Main.grenadePathIterations + FullPouch - Main.grenades; left > 0; left--)
        {
            point += velocity * step + gravity * (step * step / 2);
            velocity += gravity * step;
            parabola.Add(point);
            if (Physics2D.BoxCast(point.XY, ProbeSize, 0, power, velocity.Normalized.X) is not null)
            {
                break;
            }
        }

        return parabola;
    }

    private void RenderPredictedPath(Vector2 power)
    {
        if (MathF.Abs(power.X) <= minimumThrowPowerHor || power.Y < 0)
        {
            KeepDots(grenadeFlyPathDots, 0);
            return;
        }

        Main.StopTutorial();
        LayDots(grenadeFlyPathDots, Main.pathDot, power);
        for (int i = 0; i < grenadeFlyPathDots.Count; i++)
        {
            Tint(grenadeFlyPathDots[i], Color.White.WithAlpha(MathUtil.Lerp(1, FaintestDot, (float)i / grenadeFlyPathDots.Count)));
        }
    }

    private void RenderTutorialPredictedPath()
    {
        if (_tutorialItem is null)
        {
            return;
        }

        var color = CheckTutorialVector() ? tutorialCorrectAimingColor : tutorialAimingColor;
        LayDots(_tutorialItem.grenadeTutorialFlyPathDots, Main.tutorialPathDot, _tutorialItem.tutorialPower);
        foreach (var dot in _tutorialItem.grenadeTutorialFlyPathDots)
        {
            Tint(dot, color);
        }
    }

    /// <summary>Whether the aim is close enough to the guided throw. Without one, any aim is.</summary>
    private bool CheckTutorialVector()
    {
        if (_tutorialItem is null)
        {
            return true;
        }

        var miss = Vector2.Abs(_aimingVectorNormalized - _tutorialItem.tutorialPower);
        float scatter = _tutorialItem.tutorialScatter;
        return miss.X >= -(scatter + _aimAngleCorrectionXMinus) && miss.X <= scatter + _aimAngleCorrectionXPlus && miss.Y <= scatter;
    }

    /// <summary>Moves the dots that there are onto the arc, so that a held aim allocates nothing.</summary>
    private void LayDots(List<SceneObject> dots, Template template, Vector2 power)
    {
        var points = CalculateParabolaPoints(power, _grenadeLaunchPoint.WorldPosition);
        KeepDots(dots, points.Count);
        while (dots.Count < points.Count)
        {
            var dot = template.Spawn();
            if (dots is [.., { Scale: var before }])
            {
                dot.Scale = before - new Vector3(1, 1, 0) * (before.X / unscalingVelocity);
            }

            dots.Add(dot);
        }

        for (int i = 0; i < dots.Count; i++)
        {
            dots[i].Position = points[i];
        }
    }

    private static void KeepDots(List<SceneObject> dots, int count)
    {
        while (dots.Count > count)
        {
            dots[^1].Destroy();
            dots.RemoveAt(dots.Count - 1);
        }
    }

    private static void Tint(SceneObject dot, Color color) => dot.GetInChildren<SpriteRenderer>()?.Color = color;
}
