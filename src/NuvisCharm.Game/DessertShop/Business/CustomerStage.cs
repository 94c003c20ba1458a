/*
 * Swaps the one customer seen behind the counter by means of two overlapping renderers. The
 * current one sinks and fades, the incoming one rises from below while turning from black to
 * white, and then the current one takes over its picture and the incoming one is hidden. Until
 * BindBusinessCustomerStage has supplied both renderers, ShowBusinessCustomer starts nothing. A
 * transition runs as a routine on the owner, and a new one stops the last. currentBusinessCustomer
 * is set at the very end of a transition, so an interrupted newcomer is not recorded.
 */
namespace NuvisCharm.DessertShop;

/// <summary>The place behind the counter, where one customer sinks away and the next rises out of the shade.</summary>
/// <param name="owner">Runs the transitions.</param>
public sealed class CustomerStage(Component owner)
{
    /// <summary>The shop's scenery lies on this layer too, before and behind the customers' order.</summary>
    public const SortingLayer CustomerSortingLayerId = (SortingLayer)(-15061065);
    public const int CustomerSortingOrder = 21;
    public static readonly Vector3 CustomerBaseLocalPosition = new(0, 6.33f, 0);

    const float CustomerExitDurationSeconds = 0.35f;
    const float CustomerEnterDurationSeconds = 0.45f;
    const float CustomerEnterOffsetY = -1.2f;
    const float CustomerExitOffsetY = -0.8f;
    const float CustomerScale = 1.5f;

    SpriteRenderer? businessCustomerCurrentRenderer;
    SpriteRenderer? businessCustomerIncomingRenderer;
    DessertCustomerData? currentBusinessCustomer;
    /// <summary>
    /// Stays set after the routine has ended, so IsRunning, not null, tells whether a transition is
    /// under way.
    /// </summary>
    Routine? businessCustomerTransitionCoroutine;

    public void BindBusinessCustomerStage(DessertShopSceneRefs refs)
    {
        businessCustomerCurrentRenderer = refs.CurrentCustomerRenderer;
        businessCustomerIncomingRenderer = refs.IncomingCustomerRenderer;
        ConfigureBusinessCustomerRenderer(businessCustomerCurrentRenderer);
        ConfigureBusinessCustomerRenderer(businessCustomerIncomingRenderer);
        ResetBusinessCustomerStage();
    }

    public void ResetBusinessCustomerStage()
    {
        // Stopped first, since a running transition would go on posing the renderers and record
        // its customer after the reset.
        businessCustomerTransitionCoroutine?.Stop();
        currentBusinessCustomer = null;
        ResetBusinessCustomerRenderer(businessCustomerCurrentRenderer);
        ResetBusinessCustomerRenderer(businessCustomerIncomingRenderer);
    }

    public void ShowBusinessCustomer(DessertCustomerData? customer)
    {
        if (customer is null)
        {
            ResetBusinessCustomerStage();
            return;
        }

        // One who is already making way for another has to come in again.
        var isStanding = customer.ID == currentBusinessCustomer?.ID && businessCustomerTransitionCoroutine is not { IsRunning: true };
        if (isStanding || businessCustomerCurrentRenderer is not { } current || businessCustomerIncomingRenderer is not { } incoming)
            return;
        // Two routines at once would move the same renderers against each other.
        businessCustomerTransitionCoroutine?.Stop();
        businessCustomerTransitionCoroutine = owner.StartRoutine(AnimateBusinessCustomerTransition(customer, current, incoming));
    }

    /// <summary>
    /// Both renderers need the same layer, order and scale, or the handover from one to the other
    /// would show.
    /// </summary>
    static void ConfigureBusinessCustomerRenderer(SpriteRenderer? renderer)
    {
        renderer?.SortingLayer = CustomerSortingLayerId;
        renderer?.SortingOrder = CustomerSortingOrder;
        renderer?.Node.LocalScale = new Vector3(CustomerScale);
    }

    static void ResetBusinessCustomerRenderer(SpriteRenderer? renderer)
    {
        if (renderer is null)
            return;
        Pose(renderer, null, CustomerBaseLocalPosition, Color.Clear);
        // Pose switches the node on, so hiding it has to come afterwards.
        renderer.Node.Active = false;
    }

    static void Pose(SpriteRenderer renderer, Sprite? sprite, Vector3 position, Color color)
    {
        (renderer.Sprite, renderer.Color) = (sprite, color);
        (renderer.Node.LocalPosition, renderer.Node.Active) = (position, true);
    }

    static IEnumerator<Wait> Glide(SpriteRenderer renderer, Vector3 toPosition, Color toColor, float duration)
    {
        // Starts from wherever the renderer is now, so an exit that was cut short goes on without
        // a jump.
        var (fromPosition, fromColor) = (renderer.Node.LocalPosition, renderer.Color);
        // The loop ends once time reaches the duration, so the exact end pose is not set here.
        // With 0.1 s frames and 0.35 s, the last step is drawn at 0.3 s; the caller then hides or
        // poses the renderer itself.
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            var eased = Maths.SmoothStep(time / duration);
            renderer.Node.LocalPosition = Vector3.Lerp(fromPosition, toPosition, eased);
            renderer.Color = Color.Lerp(fromColor, toColor, eased);
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> AnimateBusinessCustomerTransition(DessertCustomerData customer, SpriteRenderer current, SpriteRenderer incoming)
    {
        // Skipped for the first customer, and also when the last transition was stopped during the
        // entrance: the current node is hidden by then, and the incoming renderer is simply posed
        // anew.
        if (currentBusinessCustomer is not null && current is { Sprite: not null, Node.Active: true })
        {
            var below = current.Node.LocalPosition + Vector3.UnitY * CustomerExitOffsetY;
            yield return Wait.For(Glide(current, below, current.Color with { A = 0 }, CustomerExitDurationSeconds));
            current.Node.Active = false;
        }

        Pose(incoming, customer.Icon, CustomerBaseLocalPosition + Vector3.UnitY * CustomerEnterOffsetY, Color.Black);
        yield return Wait.For(Glide(incoming, CustomerBaseLocalPosition, Color.White, CustomerEnterDurationSeconds));

        // No frame passes between showing the current renderer and hiding the incoming one, so the
        // customer does not flicker.
        Pose(current, customer.Icon, CustomerBaseLocalPosition, Color.White);
        ResetBusinessCustomerRenderer(incoming);
        currentBusinessCustomer = customer;
    }
}
