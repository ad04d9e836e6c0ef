using Kelto.SceneManagement;

namespace Kelto;

/// <summary>Reports presses of the watched keys, except during a change of scene or an advert. Escape is watched from the start.</summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    private static readonly SafeEvent<Action<Key>> on_key_pressed = new();
    private static readonly List<Key> keys_to_check = [Key.Escape];

    public static event Action<Key> OnKeyPressed
    {
        add
        {
            CheckAgent();
            on_key_pressed.Add(value);
            RunOnlyIfNeeded();
        }
        remove
        {
            on_key_pressed.Remove(value);
            RunOnlyIfNeeded();
        }
    }

    /// <summary>Watches the key. The listener hears of every watched key, not only of this one.</summary>
    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        if (!keys_to_check.Contains(key))
        {
            keys_to_check.Add(key);
        }

        if (on_pressed is not null)
        {
            OnKeyPressed += on_pressed;
        }

        RunOnlyIfNeeded();
    }

    public static void RemoveKey(Key key)
    {
        keys_to_check.Remove(key);
        RunOnlyIfNeeded();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RunOnlyIfNeeded();
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < keys_to_check.Count && !SceneLoaderBase.IsLoadingLevel() && !App.IsCovered; i++)
        {
            if (Input.WasPressed(keys_to_check[i]))
            {
                on_key_pressed.Invoke(keys_to_check[i]);
            }
        }
    }

    private static void RunOnlyIfNeeded() => agent?.Enabled = on_key_pressed && keys_to_check.Count > 0;
}
