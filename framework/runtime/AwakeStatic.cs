namespace Kelto;

/// <summary>The gate that start-up methods pass first, so that the project settings can switch them all off.</summary>
public static class AwakeStatic
{
    public static bool enabled = true;

    /// <summary>Returns if start-up methods may run; otherwise ends the calling one by throwing.</summary>
    public static void Done(Type target)
    {
        // Loading the settings is what sets the switch, whichever start-up method comes first.
        _ = KeltoSettings.settings;
        if (!enabled)
        {
            throw new SkipAwakeStatic();
        }
    }

    /// <summary>Not a failure, so it carries no trace.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public override string Message => "by Kelto Settings.";

        public override string StackTrace => "";

        public override string? Source
        {
            get => "";
            set { }
        }

        public override string? HelpLink
        {
            get => "";
            set { }
        }
    }
}
