namespace Lanterns.Platform;

/// <summary>Android's locale class, as far as naming the device's language in English.</summary>
public sealed class LocaleClass : BridgeObject
{
    public IBridgeObject US { get; } = new Locale("English");

    public IBridgeObject getDefault() => new Locale(App.Language);

    /// <summary>One locale.</summary>
    public sealed class Locale(string language) : BridgeObject
    {
        public string getDisplayLanguage(IBridgeObject inLocale) => language;
    }
}
