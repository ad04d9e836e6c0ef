/*
 * Shows and hides two groups of objects with tweens that are all recorded in one shared list.
 * Appear and Disappear both begin with Interrupt, which empties that list, so it must run before
 * any new tween is added. Appear resets the groups to invisible and then animates them in;
 * Disappear fades from whatever state was reached and switches the groups off after a delay. The
 * object lists are gathered once, at construction, so objects added later take no part.
 */
namespace SelectLevelMenu;

/// <summary>A territory's small details: the back ones fade in when it is selected, the front ones pop up one by one.</summary>
public sealed class DetailsAppear(SceneObject frontGroupParentObj, SceneObject backGroupParentObj)
{
    private const float BACK_OBJECTS_APPEAR_TIME = 0.8f;
    private const float FRONT_OBJECTS_APPEAR_TIME = 0.8f;

    /// <summary>The seconds over which the pops are spread.</summary>
    private const float FRONT_OBJECTS_APPEAR_SUMM_TIME = 1;

    private readonly SceneObject frontGroupParentObj = frontGroupParentObj, backGroupParentObj = backGroupParentObj;

    /// <summary>The front group as what the pops are counted from and scaled under.</summary>
    private readonly SceneObject frontGroupParent = frontGroupParentObj;
    private readonly List<SceneObject> frontObjects = [.. frontGroupParentObj.Tree()];
    /// <summary>
    /// Inactive objects are included, since details may be switched off when this is built.
    /// </summary>
    private readonly List<SpriteRenderer> frontObjectsSpriteRenderers = frontGroupParentObj.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    private readonly List<ParticleEmitter> frontObjectsParticleSystems = frontGroupParentObj.GetAllInChildren<ParticleEmitter>(includeInactive: true);
    private readonly List<SpriteRenderer> backObjectsSpriteRenderers = backGroupParentObj.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>The last change, which the next one cuts short so that the two never pull against each other.</summary>
    private readonly List<Tween> running = [];

    /// <summary>Whether the territory is selected, so that a hide still pending must leave its details shown.</summary>
    private bool _mustBeShown;

    public void Appear()
    {
        Interrupt();
        _mustBeShown = true;
        frontGroupParentObj.Active = backGroupParentObj.Active = true;
        MassSetAplha(backObjectsSpriteRenderers, 0);
        MassTweenAlpha(backObjectsSpriteRenderers, 1, BACK_OBJECTS_APPEAR_TIME);
        MassSetScale(frontObjects, Vector3.Zero, frontGroupParent);
        // The details that pop end at scale 1, whatever size they had before.
        MassTweenScale(frontObjects, Vector3.One, FRONT_OBJECTS_APPEAR_TIME, frontGroupParent);
        MassSetAplha(frontObjectsSpriteRenderers, 0);
        MassTweenAlpha(frontObjectsSpriteRenderers, 1, FRONT_OBJECTS_APPEAR_TIME);
        SetParticlesActive(frontObjectsParticleSystems, true);
    }

    public void Disappear()
    {
        Interrupt();
        _mustBeShown = false;
        MassTweenAlpha(backObjectsSpriteRenderers, 0, BACK_OBJECTS_APPEAR_TIME);
        MassTweenAlpha(frontObjectsSpriteRenderers, 0, FRONT_OBJECTS_APPEAR_TIME);
        SetParticlesActive(frontObjectsParticleSystems, false);
        // The wait is as long as the fades, 0.8 seconds; a shorter one would switch the groups off
        // before they had faded. It is recorded like the other tweens, so an Appear in the
        // meantime kills it.
        running.Add(Tween.Delay(frontGroupParentObj, FRONT_OBJECTS_APPEAR_TIME, () =>
        {
            if (!_mustBeShown)
            {
                frontGroupParentObj.Active = backGroupParentObj.Active = false;
            }
        }));
    }

    public static void MassSetAplha(List<SpriteRenderer> renderers, float alpha) =>
        renderers.ForEach(renderer => renderer.Color = renderer.Color.WithAlpha(alpha));

    /// <summary>
    /// AddRange enumerates the lazy Select, and that is what starts the fades.
    /// </summary>
    public void MassTweenAlpha(List<SpriteRenderer> renderers, float alpha, float duration) =>
        running.AddRange(renderers.Select(renderer => renderer.FadeTo(alpha, duration).Eased(Ease.Linear)));

    public void MassSetScale(List<SceneObject> objects, Vector3 scale, SceneObject? onlyWithParent = null) =>
        Scalable(objects, onlyWithParent).ForEach(detail => detail.Scale = scale);

    public void MassTweenScale(List<SceneObject> objects, Vector3 scale, float duration, SceneObject? onlyWithParent = null)
    {
        // The count covers the whole list, not just the details that pop. A list of 6 gives 1 / 5
        // = 0.2, so pops start at 0.2, 0.4 and so on; deeper descendants shorten the step, and the
        // last pop then starts sooner. Max keeps a list of one from dividing by zero.
        float step = FRONT_OBJECTS_APPEAR_SUMM_TIME / Math.Max(1, objects.Count - 1);
        foreach (var (index, detail) in Scalable(objects, onlyWithParent).Index())
        {
            MakeTweenScale(detail, scale, duration, (index + 1) * step);
        }
    }

    /// <summary>
    /// The scaling tween is created only when the delay runs out, so the callback has to record it
    /// too; otherwise Interrupt could not stop a pop that is under way.
    /// </summary>
    public void MakeTweenScale(SceneObject detail, Vector3 scale, float duration, float delay) =>
        running.Add(Tween.Delay(detail, delay, () => running.Add(detail.ScaleTo(scale, duration).Eased(Ease.OutElastic))));

    public static void SetParticlesActive(List<ParticleEmitter> systems, bool active)
    {
        foreach (var system in systems)
        {
            if (active)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }

    /// <summary>
    /// Leaves out the front group's root, whose scale would carry over to all its details. With a
    /// parent given, it keeps direct children only, as deeper objects scale along with them.
    /// Setting and tweening share this filter, so what Appear shrinks to zero it also grows back.
    /// </summary>
    private List<SceneObject> Scalable(List<SceneObject> objects, SceneObject? onlyWithParent) =>
        objects.FindAll(detail => detail != frontGroupParent && (onlyWithParent is null || detail.Parent == onlyWithParent));

    private void Interrupt()
    {
        running.ForEach(static tween => tween.Kill());
        running.Clear();
    }
}
