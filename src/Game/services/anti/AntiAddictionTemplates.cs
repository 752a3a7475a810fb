namespace Game.Services.Anti;

/// <summary>The templates of the identity panel and the age-advice panel, and the healthy-play notice.</summary>
public static class AntiAddictionTemplates
{
    public static GameObjectTemplate Certifiction() => new(BuildCertifiction);

    public static GameObjectTemplate Warning() => new(BuildWarning);

    public static GameObject HealthyGameNotice()
    {
        var notice = new GameObject("HealthyGame");
        notice.SetActive(false);
        return notice;
    }

    private static GameObject BuildCertifiction(Transform? parent)
    {
        var root = Node("CertifictionPanel", parent);
        var panel = root.AddComponent<CertifictionPanel>();
        var window = Node("Window", root.transform);
        panel.allWinParent = window;
        var form = Node("Form", window.transform);
        panel.CertifictionWindow = form;
        panel.nameInput = Node("NameInput", form.transform).AddComponent<FormText>();
        panel.idInput = Node("IdInput", form.transform).AddComponent<FormText>();
        panel.txtResidueTime = Node("ResidueTime", form.transform).AddComponent<FormText>();
        panel.loading = Hidden("Loading", window.transform);
        panel.firstTip = Hidden("FirstTip", window.transform);
        panel.SecondTip = Hidden("SecondTip", window.transform);
        panel.NonFinishTip = Hidden("NonFinishTip", window.transform);
        panel.NonAdultTip = Hidden("NonAdultTip", window.transform);
        panel.networkTip = Hidden("NetworkTip", window.transform);
        return root;
    }

    private static GameObject BuildWarning(Transform? parent)
    {
        var root = Node("WarningPanel", parent);
        root.AddComponent<WarningPanel>().movePanel = Node("Window", root.transform);
        return root;
    }

    private static GameObject Node(string name, Transform? parent)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        return node;
    }

    private static GameObject Hidden(string name, Transform parent)
    {
        var node = Node(name, parent);
        node.SetActive(false);
        return node;
    }
}
