using Lanterns.Game;

namespace nLocker8;

/// <summary>The strip of pictures on which the code is tapped. It runs to the left and wraps round.</summary>
public sealed class Locker8_Scroller : Component
{
    public static Locker8_Scroller instance = null!;

    public List<Locker8_ScrollerItem> list_ScrollerItems = [];
    public List<Locker8_Symbol> list_Symbols = [];
    public bool isMoveAllowed;
    public float distanceBetween = 1;

    /// <summary>In units a second.</summary>
    public float speed = 1;

    private SceneObject LeftPos = null!;

    public IEnumerator BuildScroller() => Locker8_InfoTable.ShowOneByOne(list_ScrollerItems.Select(item => item.Owner.Require<Locker8_Symbol>()));

    public void StartStopMove(bool move) => isMoveAllowed = move;

    public Locker8_ScrollerItem GetLastRight()
    {
        var last = list_ScrollerItems[0];
        foreach (var item in list_ScrollerItems)
        {
            if (item.Owner.WorldPosition.X > last.Owner.WorldPosition.X)
            {
                last = item;
            }
        }

        return last;
    }

    protected override void OnCreate()
    {
        instance = this;
        list_ScrollerItems = Owner.GetAllInChildren<Locker8_ScrollerItem>().Shuffle();
        list_Symbols = Owner.GetAllInChildren<Locker8_Symbol>();
        LeftPos = Owner.Descendant(nameof(LeftPos))!;
        foreach (var (i, item) in list_ScrollerItems.Index())
        {
            item.Owner.WorldPosition = (LeftPos.WorldPosition.XY + new Vector2(distanceBetween * i, 0)).WithZ();
        }
    }

    protected override void OnUpdate()
    {
        if (!isMoveAllowed)
        {
            return;
        }

        // All wrap before any moves: otherwise each lap would leave a frame's travel as an error in the spacing.
        foreach (var item in list_ScrollerItems)
        {
            if (item.Owner.WorldPosition.X < LeftPos.WorldPosition.X)
            {
                item.Owner.WorldPosition = new(GetLastRight().Owner.WorldPosition.X + distanceBetween, item.Owner.WorldPosition.Y, 0);
            }
        }

        foreach (var item in list_ScrollerItems)
        {
            item.Owner.Translate(-Vector3.UnitX * speed * Time.Delta);
        }
    }
}
