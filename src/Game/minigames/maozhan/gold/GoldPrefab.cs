using System.Globalization;

namespace Game.MiniGames.MaoZhan;

/// <summary>A gold reward label: it shows the configured reward and, at the end of its animation, goes and gives the model's pivot back.</summary>
public sealed class GoldPrefab : MonoBehaviour
{
    public Text? goldText;

    protected override void Start()
    {
        if (goldText is not null) goldText.text = " + " + (Config.Ins?.goldReward ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void DestroyThisGold()
    {
        if (PrickMakerMain.Ins.IsAlive()) PrickMakerMain.Ins!.SetPivoRootState(true);
        Destroy(gameObject);
    }
}
