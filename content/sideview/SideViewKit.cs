using Dravik;
using Lanterns.Content.Ui;

namespace Lanterns.Content.SideView;

/// <summary>What the platform game and the trolley run are both made of.</summary>
public static class SideViewKit
{
    private static readonly AnimatorGraph CoinSpin = Endless(new Clip("Spin", 1.8)
        .Wave("coin", Channel.Y, 0.06).Stretch("coin", (0, 1, 1), (1.1, 1, 1), (1.28, 0.15, 1), (1.46, 1, 1)));

    /// <summary>The voice and the sound effects of the characters.</summary>
    public static SceneObject Sounds(Component music) => new("Sounds")
    {
        Components = [new SoundEffectsController(), new Talker(), new SFX(), music],
    };

    /// <summary>A graph that plays one clip for ever. Its "Phase" parameter says where in the clip to begin.</summary>
    public static AnimatorGraph Endless(Clip clip) => new AnimatorGraph().Float("Phase").State(clip, loop: true, offset: "Phase");

    /// <summary>Has an <see cref="Endless"/> graph play on the object, out of step with others that play it.</summary>
    public static SceneObject Playing(this SceneObject subject, AnimatorGraph endless)
    {
        subject.Add(new Animator { Graph = endless }).SetFloat("Phase", Rng.Cosmetic.Value);
        return subject;
    }

    public static SceneObject Tiled(string picture, Vector2 from, float length, int order, float scale = 1, float angle = 0) =>
        new(picture[(picture.LastIndexOf('/') + 1)..])
        {
            Position = from.WithZ(),
            Scale = new(scale, scale, 1),
            Euler = new(0, 0, angle),
            Components = [new Strip(picture) { Length = length / scale, SortingOrder = order }],
        };

    public static SceneObject Marker(string name, float x, float y) => new(name) { Position = new(x, y, 0) };

    /// <summary>An upright box that stands on its object's origin.</summary>
    public static BoxCollider2D Standing(float width, float height, bool trigger = false, float lift = 0) =>
        new() { Size = new(width, height), Offset = new(0, lift + height / 2), IsTrigger = trigger };

    /// <summary>A spinning coin, <paramref name="size"/> units across.</summary>
    public static SceneObject Coin(BaseBonus bonus, float size, int order)
    {
        const string Face = "ui/kit/coin";
        bonus.curType = BaseBonusController.BonusType.coin;
        bonus.srcEffect = new(() => Effects.Sparkle(size));
        return Group("Coin", Picture(Face, order: order, scale: size / Sprite.Load(Face).UnitBounds.Width))
            .With(bonus, new CircleCollider2D { Radius = size * 0.6f, IsTrigger = true })
            .Playing(CoinSpin);
    }

    /// <summary>Makes <paramref name="holder"/> a group of drop points, all of which get a coin.</summary>
    public static SceneObject WithCoinPoints(this SceneObject holder, IEnumerable<Vector2> places)
    {
        List<BaseBonusPos> points = [.. places.Select(place => Marker("BonusPos", place.X, place.Y).Add(new BaseBonusPos()))];
        return holder.AddChildren(points.Select(point => point.Owner)).With(new BaseBonusPosGroup { list_CurBonusPoses = points, bonusCount = points.Count });
    }

    public static SceneObject Bonuses(Func<SceneObject> coin, BaseBonusUI counter) => new("Bonuses")
    {
        Components = [new BaseBonusController { list_SrcBonuses = [new Template(coin).Build().Require<BaseBonus>()], baseBonusUI = counter }],
    };

    /// <summary>The in-game panel: the coin counter and whatever else the game shows.</summary>
    public static SceneObject Hud(out BaseBonusUI counter, params SceneObject[] extras)
    {
        var coins = Kit.Coins(out var number);
        counter = coins.Add(new BaseBonusUI { txt = number });
        var panel = Kit.Group("Panel", UiRect.Stretch(0), [coins, .. extras]).Hidden();
        return Kit.Hud("InGame", panel).With(new PanelUIInGame { PanelObj = panel });
    }
}
