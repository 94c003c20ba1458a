/*
 * Finds scene objects by exact name and hands them back as the type asked for. FirstNamed picks
 * the nodes by name and PartOf converts them, so a node with the right name but without the wanted
 * part is passed over. A null parent gives null.
 */
namespace NuvisCharm.DessertShop;

/// <summary>Finds things by name, active or not. What is asked for may be a kind of node or a component on one.</summary>
static class SceneLookup
{
    public static T? FindChildRecursive<T>(Node? parent, string name) where T : class => FirstNamed<T>(parent?.Descendants() ?? [], name);

    public static T? FindDirectChild<T>(Node? parent, string name) where T : class =>
        parent?.Find(name) is { } child ? PartOf<T>(child) : null;

    /// <summary>
    /// The canvas is searched first, so its own object wins over a namesake elsewhere on the stage.
    /// </summary>
    public static RectNode? FindSceneRectTransform(Canvas? canvas, string name) =>
        FindChildRecursive<RectNode>(canvas?.Node, name) ?? FirstNamed<RectNode>(Stage.AllNodes(), name);

    public static Node? FindSceneTransform(string name) => Stage.FindNode(name, includeInactive: true);

    public static PopUpPanel? FindSceneModal(string objectName) => FindBestPopupPanel(FindSceneTransform(objectName));

    /// <summary>
    /// Of several popups below the root the one with the highest binding score wins; with none the
    /// result is null.
    /// </summary>
    public static PopUpPanel? FindBestPopupPanel(Node? root) =>
        root?.GetAllInChildren<PopUpPanel>(includeInactive: true).MaxBy(popup => popup.GetBindingScore());

    static T? FirstNamed<T>(IEnumerable<Node> nodes, string name) where T : class =>
        nodes.Where(node => node.Name == name).Select(PartOf<T>).FirstOrDefault(part => part is not null);

    /// <summary>
    /// The node itself is tried before its components.
    /// </summary>
    static T? PartOf<T>(Node node) where T : class => node as T ?? node.Get<T>();
}
