namespace Kelto;

/// <summary>Is told when the screen starts to darken and when it is clear again.</summary>
public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
