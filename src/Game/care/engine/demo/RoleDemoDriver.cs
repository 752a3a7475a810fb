using Game.Care.Engine.Peel;
using Game.Screens;

namespace Game.Care.Engine.Demo;

/// <summary>
/// Runs the role demo: the client walks in, and once she stands idle she wears a sheet mask that the player peels off
/// to the right; a fresh mask comes two seconds after each peel.
/// </summary>
public sealed class RoleDemoDriver : MonoBehaviour
{
    public const float PeelFlipDuration = 0.5f;
    public const float PeelSensitivity = 1.7f;
    public const float NextMaskSeconds = 2f;

    public StandInClient? client;
    public SpriteRenderer? mask;

    /// <summary>Peels finished so far.</summary>
    public int PeelsDone { get; private set; }

    protected override void Start()
    {
        UIMgr.Current.OnClose<LoadUI>();
        if (client is null || mask is null) return;
        client.OnInit();
        client.Enter(OfferPeel);
    }

    private void OfferPeel()
    {
        var sheet = mask!;
        sheet.gameObject.SetActive(true);
        TearOffPlus.OnInit(sheet, () =>
        {
            PeelsDone++;
            if (this.IsAlive()) this.After(NextMaskSeconds, OfferPeel);
        }, null, _ => sheet.gameObject.SetActive(false), PeelFlipDuration, PeelSensitivity, isVibrate: true);
    }
}
