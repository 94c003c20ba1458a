/*
 * Asks for privacy consent, with game time stopped while the popup is up. CreateGate shows the
 * popup at once if its own template exists; otherwise OnFirstFrame starts a routine that waits for
 * a dialog to copy. Both ways end in ShowPrivacyPopup, which hands Accept and Decline to the
 * layout, and either answer restores the earlier time scale.
 */
namespace NuvisCharm.Privacy;

/// <summary>Stops game time and asks for consent, from before the first scene until the player accepts or leaves.</summary>
public sealed class PrivacyConsentGate : Component
{
    public const string GateObjectName = "PrivacyConsentGate";
    public const string PopupResourceName = "PrivacyConsentPopup";

    const int CanvasSortingOrder = 1000;
    const float TemplateSearchSeconds = 8;

    Node? popup;
    float previousTimeScale = 1;

    public override int StartPriority => -1000;

    public static void CreateGate()
    {
        if (PrivacyConsent.HasAccepted || Stage.Find<PrivacyConsentGate>(includeInactive: true) is not null)
            return;
        var gate = Stage.Keep(new Node(GateObjectName)).Add(new PrivacyConsentGate());
        if (Assets.FindTemplate(PopupResourceName) is { } template)
            gate.ShowPrivacyPopup(template, CreateFallbackCanvas());
    }

    public void Accept()
    {
        // Consent is stored before the ad service starts. The popup hangs under another parent
        // than the gate, so each is destroyed separately.
        PrivacyConsent.Accept();
        Time.Scale = previousTimeScale;
        AdService.Instance.Initialize();
        Node.Destroy();
        popup?.Destroy();
    }

    /// <summary>Nothing is stored, so the question returns at the next launch.</summary>
    public void Decline()
    {
        Time.Scale = previousTimeScale;
        App.Quit();
    }

    protected override void OnFirstFrame()
    {
        // A popup that CreateGate has already shown must not be followed by a second one from the
        // search.
        if (PrivacyConsent.HasAccepted)
            Node.Destroy();
        else if (popup is null)
            StartRoutine(ShowWhenTemplateFound());
    }

    static Node CreateFallbackCanvas() => Stage.Keep(Canvas.Create("Privacy Canvas", CanvasSortingOrder).Node);

    static Node FindPopupParent() =>
        Stage.Find<PopUpPanel>(includeInactive: true)?.Node.Parent
        ?? Stage.Find<Canvas>(includeInactive: true)?.Node
        ?? CreateFallbackCanvas();

    /// <summary>Without a popup of its own, the gate copies the first dialog that turns up.</summary>
    IEnumerator<Wait> ShowWhenTemplateFound()
    {
        var ownTemplate = Assets.FindTemplate(PopupResourceName);
        // Real time keeps the eight seconds independent of the time scale. The dialog is looked
        // for again each frame, since it may only arrive with a later scene.
        for (var deadline = Time.RealNow + TemplateSearchSeconds; Time.RealNow < deadline;)
        {
            if ((ownTemplate ?? Stage.Find<PopUpPanel>(includeInactive: true)?.Node.Template) is { } template)
            {
                ShowPrivacyPopup(template, FindPopupParent());
                yield break;
            }
            yield return Wait.Frame;
        }
        Log.Error("[Privacy] No PopUpPanel template found. Privacy consent popup cannot be shown.");
    }

    /// <summary>
    /// The right side of the tuple is evaluated before either assignment, so the running scale is
    /// saved and not the 0.
    /// </summary>
    void ShowPrivacyPopup(Template template, Node parent)
    {
        (previousTimeScale, Time.Scale) = (Time.Scale, 0);
        popup = template.Instantiate(parent);
        popup.Name = PopupResourceName;
        popup.Active = true;
        if (popup.Get<PopUpPanel>() is { } dialog)
            PrivacyPopupLayout.Apply(dialog, Decline, Accept);
    }
}
