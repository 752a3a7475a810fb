namespace Game.Core;

/// <summary>
/// Base of every screen. <see cref="OnInit"/> hides the fresh instance, <see cref="OnOpen"/> shows it with its arguments,
/// and <see cref="OnClose"/> hides a cached screen or releases and destroys any other. Derived screens call the base.
/// </summary>
public abstract class BaseUI : StrConst
{
    protected UIAttribute? _uiAttribute;

    /// <summary>The load that produced the template; released when a screen that is not cached closes.</summary>
    public AssetHandle aaHandle;

    public bool activeSelf => gameObject.activeSelf;
    public bool IsCache => _uiAttribute?.IsCache ?? false;
    public EUIType UIType => _uiAttribute?.UIType ?? EUIType.BaseCanvas;
    public string UIPath => _uiAttribute?.UIPath ?? "";

    public virtual void OnInit(UIAttribute uiAttribute)
    {
        _uiAttribute = uiAttribute;
        gameObject.SetActive(false);
    }

    /// <summary>Shows the screen with what the screen manager was given for it.</summary>
    internal virtual void OpenWith(object? args) => OnOpen();

    public virtual void OnOpen() => gameObject.SetActive(true);

    /// <summary>While shown, the back key does nothing at all (a loading screen: the module under it is not ready).</summary>
    public virtual bool HoldsBackKey => false;

    /// <summary>The button the desktop's back key presses on this screen (its close or cancel); none lets the key pass on.</summary>
    protected virtual Button? BackButton => null;

    /// <summary>The back key stops here even while <see cref="BackButton"/> cannot be pressed, so it never reaches the screens under this one.</summary>
    protected virtual bool StopsBackKey => false;

    /// <summary>The back key, for the topmost screen first: presses <see cref="BackButton"/> when it can be pressed; true when taken.</summary>
    public bool OnBackKey()
    {
        if (BackButton is not { interactable: true, gameObject.activeInHierarchy: true } button) return StopsBackKey;
        button.onClick.Invoke();
        return true;
    }

    public virtual void OnClose()
    {
        if (IsCache)
        {
            gameObject.SetActive(false);
        }
        else
        {
            if (aaHandle.DebugName != AssetHandle.InvalidDebugName)
            {
                try
                {
                    AssetCatalogue.Release(aaHandle);
                }
                catch (Exception e)
                {
                    Debug.LogError("aaHandle DebugName:" + aaHandle.DebugName + "\n" + e);
                }
            }
            if (UIMgr.Ins.IsAlive()) UIMgr.Current.MemoryListRemoveItem(this);
            Destroy(gameObject);
        }
        Util.ClearMemory();
    }
}
