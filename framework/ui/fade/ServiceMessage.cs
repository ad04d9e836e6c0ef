namespace Kelto;

/// <summary>A line of text above everything, the fade included. Without its template it silently shows nothing.</summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string TemplatePath = "ServiceMessage";

    /// <summary>Set by the template; null in the stand-in made when there is none.</summary>
    public UiText? message;

    /// <summary>Shows the text, for <paramref name="duration"/> of game time if that is above 0.</summary>
    public static ServiceMessage Show(string message, float duration = 0)
    {
        if (!CheckUIAgent(TemplatePath, false))
        {
            CheckAgent();
        }

        var toast = agent!;
        if (toast.message is not null)
        {
            toast.Owner.Active = true;
            toast.SetMessage(message).StopAllRoutines();
            if (duration > 0)
            {
                Hide(duration);
            }
        }

        return toast;
    }

    public static void Hide(float delay = 0)
    {
        if (agent is not { message: not null, Owner.Active: true })
        {
            return;
        }

        if (delay > 0)
        {
            agent.StartRoutine(CoroutineHandler.InstructionCallback(Wait.Seconds(delay), agent.HideMessage));
        }
        else
        {
            agent.HideMessage();
        }
    }

    public ServiceMessage SetPosition(Anchor anchor)
    {
        if (message is not null)
        {
            var rect = Owner.Rect();
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = anchor.Point();
        }

        return this;
    }

    public ServiceMessage SetAlligment(Anchor anchor)
    {
        message?.Alignment = anchor;
        return this;
    }

    public ServiceMessage SetMessage(string message)
    {
        this.message?.Text = message;
        return this;
    }

    private void HideMessage() => Owner.Active = false;
}
