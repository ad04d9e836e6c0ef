/*
 * Finds both models under the first child on creation and, on enabling, switches one on and the
 * other off, so that exactly one shows.
 */
namespace Lanterns.Game;

/// <summary>Shows the white or the red model of a helicopter.</summary>
public sealed class HelicopterType : Component
{
    public Type _type = Type.Random;

    private SceneObject? _whiteHelicopter, _redHelicopter;
    private bool _isRequiredFirstActivationHelicopterType = true;

    public enum Type
    {
        White,
        Red,
        Random,
    }

    protected override void OnCreate() =>
        (_whiteHelicopter, _redHelicopter) = (Owner.Children[0].Find("Helicopter_white"), Owner.Children[0].Find("Helicopter_red"));

    protected override void OnEnable()
    {
        // A fixed colour is applied at the first enabling only, while Random is drawn anew each
        // time.
        if (_type == Type.Random || _isRequiredFirstActivationHelicopterType)
        {
            _isRequiredFirstActivationHelicopterType = false;
            bool red = _type == Type.Random ? Utils.RandomBool() : _type == Type.Red;
            _redHelicopter?.Active = red;
            _whiteHelicopter?.Active = !red;
        }
    }
}
