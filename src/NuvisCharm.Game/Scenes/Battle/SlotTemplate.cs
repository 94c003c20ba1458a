namespace NuvisCharm.Scenes;

/// <summary>A cell of the board.</summary>
static class SlotTemplate
{
    /// <summary>The pointer finds a cell in a circle, so that a diagonal drag slips between the cells beside it.</summary>
    const float Reach = 0.7f;

    public static Template Slot { get; } = Template.Of("Slot", Build);

    static Node Build()
    {
        var slot = new Node("Slot");
        slot.Add(new SortingGroup());
        slot.Add(new SpriteRenderer(Assets.Sprite("battle/alarm")) { Enabled = false });
        slot.Add(new BoxCollider { Size = new Vector2(2 * Reach), CornerRadius = Reach });
        slot.Add(new OneSlot());

        var lines = slot.AddChild("Lines");
        foreach (var (x, y) in Neighbourhood.Ring)
        {
            var line = lines.AddChild(OneSlot.LineName(x, y));
            line.Active = false;
            line.LocalRotation = float.RadiansToDegrees(MathF.Atan2(y, x));
            line.Add(new SpriteRenderer(Assets.Sprite("battle/link")) { SortingOrder = 1 });
        }
        return slot;
    }
}
