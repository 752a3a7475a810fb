using System.Globalization;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// What the maker shows while it works: which part of how many is being poked, the part's progress, the skip offered
/// near its end, and the two guide hands (hold on the wool; pull a part up from the bar).
/// </summary>
public sealed class MakerHud : MonoBehaviour
{
    public Text? txtStepLeft, txtStepRight;
    public Slider? sliderProgress;
    public Text? percent;
    public Button? skipButton;
    public GameObject? guideHand1, guideHand2;
    public Button? needleButton;

    /// <summary>The skip may still be offered for this part.</summary>
    public bool fillAmount = true;

    public float partProgress;

    public bool PartProgressShown => sliderProgress is not null && sliderProgress.gameObject.activeInHierarchy;

    public void ShowStep(int current, int count)
    {
        if (txtStepLeft is not null) txtStepLeft.text = current.ToString(CultureInfo.InvariantCulture);
        if (txtStepRight is not null) txtStepRight.text = "/ " + count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetPartProgress(float progress)
    {
        partProgress = progress;
        if (sliderProgress is not null) sliderProgress.value = Mathf.Clamp01(progress);
        if (percent is not null) percent.text = (Mathf.Clamp01(progress) * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public void OfferSkip(bool offered) => skipButton?.gameObject.SetActive(offered);

    /// <summary>The poking readouts and the needle button give way to the assembly's.</summary>
    public void ShowPoking(bool poking)
    {
        sliderProgress?.transform.parent?.gameObject.SetActive(poking);
        needleButton?.gameObject.SetActive(poking);
        if (!poking) OfferSkip(false);
    }
}
