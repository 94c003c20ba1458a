/*
 * Creates views from templates and writes to their parts. CreatePrefabView builds on
 * CreatePrefabInstance, then looks for the view component. A missing template or component is
 * logged and gives null instead of throwing. The visibility helpers all end in SetObjectActive,
 * which ignores null.
 */
namespace NuvisCharm.DessertShop;

/// <summary>Makes and fills views, passing over any part that is missing.</summary>
static class ViewBinding
{
    public static Node? CreatePrefabInstance(Template? template, Node? parent, string name)
    {
        // Only a missing template is logged; a missing parent gives null silently.
        if (template is null)
            Log.Error($"DessertShopPanel missing prefab for {name}.");
        if (template is null || parent is null)
            return null;

        var instance = template.Create();
        // AddChild returns the child, so Parent leads back to the new wrapper.
        if (instance is not RectNode)
            instance = new RectNode(name).AddChild(instance).Parent!;
        // If a wrapper was made, these settings fall on it and not on the template's own root.
        instance.Name = name;
        instance.Active = true;
        instance.LocalScale = Vector3.One;

        // A card borrowed from the furniture shop must not go on selling furniture.
        foreach (var furnitureItem in instance.GetAllInChildren<OneShopItem2>(includeInactive: true))
            furnitureItem.Enabled = false;
        // Joins the parent last, once its name, scale and disabled furniture items are settled.
        return parent.AddChild(instance);
    }

    public static T? CreatePrefabView<T>(Template? template, Node? parent, string name) where T : DessertShopViewBase
    {
        var instance = CreatePrefabInstance(template, parent, name);
        var view = instance?.GetInChildren<T>();
        // The instance stays under the parent even when no view is found and null is returned.
        if (instance is not null && view is null)
            Log.Error($"DessertShopPanel missing view component {typeof(T).Name} on {name}.");
        return view;
    }

    /// <summary>The card's own button, rid of its listeners.</summary>
    public static Button? PrepareCardButton(Node card)
    {
        var button = card.Get<Button>();
        button?.SetListener(null);
        return button;
    }

    public static void BindImage(Image? image, Sprite? sprite)
    {
        image?.Sprite = sprite;
        // Without a sprite the image's whole node is switched off; a later sprite switches it on
        // again.
        SetComponentActive(image, sprite is not null);
    }

    public static void BindText(Label? text, string value) => text?.Text = value;

    public static void SetComponentActive(Component? component, bool active) => SetObjectActive(GetGameObject(component), active);

    public static void SetObjectActive(Node? node, bool active) => node?.Active = active;

    public static void SetSectionVisible(Node? section, bool visible) => SetObjectActive(section, visible);

    public static Node? GetGameObject(Component? component) => component.OrNull()?.Node;

    public static void ClearChildren(Node? parent)
    {
        // Goes from the last child to the first; a null parent gives an empty sequence.
        foreach (var child in parent?.Children.Reverse() ?? [])
            child.Destroy();
    }
}
