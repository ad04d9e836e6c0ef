using System.Diagnostics.CodeAnalysis;

namespace Kelto;

/// <summary>A service component of which there is one: the first to come to life stays, and later ones remove themselves.</summary>
public abstract class AgentObject<T> : Component where T : AgentObject<T>, new()
{
    protected static T? agent;

    /// <summary>The agent, if there is one; never creates it.</summary>
    public static T? Instance => agent;

    public static implicit operator bool([NotNullWhen(true)] AgentObject<T>? instance) => instance is not null;

    /// <summary>Makes sure there is an agent, as a component of the persistent service object.</summary>
    public static void CheckAgent()
    {
        if (agent is null)
        {
            ServiceContainer.AddComponent<T>();
        }
    }

    /// <summary>Makes sure there is an agent, built from a template; false if that is missing.</summary>
    public static bool CheckAgent(string path) => CheckTemplate(path, template => ServiceContainer.Instantiate(template));

    /// <summary>As <see cref="CheckAgent(string)"/>, but on the service canvas: above what is there, or below it.</summary>
    public static bool CheckUIAgent(string path, bool add_beginning) =>
        CheckTemplate(path, template => ServiceContainer.InstantiateUI(template, add_beginning));

    /// <summary>Destroys an object or a component after a delay in game time, but never the service object.</summary>
    public static void Destroy(IDestroyable obj, float delay = 0)
    {
        switch (obj)
        {
            case SceneObject sceneObject when ServiceContainer.IsContainer(sceneObject):
                Log.Error("It is impossible to destroy a service container!");
                break;
            case SceneObject sceneObject:
                sceneObject.Destroy(delay);
                break;
            case Component component when delay > 0:
                DelayedCallHandler.DelayedCallScaled(component.Destroy, delay, undestroyable: true);
                break;
            case Component component:
                component.Destroy();
                break;
        }
    }

    protected override void OnCreate()
    {
        if (agent is null)
        {
            agent = (T)this;
            return;
        }

        Enabled = false;
        Destroy();
    }

    protected override void OnDestroy()
    {
        if (agent == this)
        {
            agent = null;
        }
    }

    private static bool CheckTemplate(string path, Action<Template> instantiate)
    {
        if (agent is not null)
        {
            return true;
        }

        if (Template.Find(path) is not { } template)
        {
            Log.Warning($"{typeof(T).Name}: no template was found at \"{Log.OneLine(path)}\".");
            return false;
        }

        instantiate(template);
        return true;
    }
}
