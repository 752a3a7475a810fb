namespace Core.Extension;

/// <summary>
/// How the game drives a skeleton: play, freeze and resume, open and close slots, swap a picture into a slot through
/// a skin of the object's own, fade slots or the whole skeleton, and release what the swaps made.
/// </summary>
public static class SkelAnimExtension
{
    /// <summary>The sprite key that hides a slot when swapped in.</summary>
    public const string TransparentKey = "Transparent";

    /// <summary>Per-object skins, under "SkinKey_" + data name + "_" + object name; two objects of one name and data share one.</summary>
    private static readonly Dictionary<string, Skin> _skinDic = new();

    [SessionReset]
    private static void ResetSession() => _skinDic.Clear();

    /// <summary>Plays <paramref name="animationName"/> on track 0 from <paramref name="timeState"/> seconds in; a loop restarts there too.</summary>
    public static TrackEntry SetAnimation(SkeletonAnimation skeletonAnimation, string animationName, bool isLoop = false, float timeState = 0)
    {
        skeletonAnimation.timeScale = 1;
        var entry = skeletonAnimation.AnimationState.SetAnimation(0, animationName, isLoop);
        // a start outside the clip would give a pass of negative length
        entry.AnimationStart = float.IsFinite(timeState) ? Math.Clamp(timeState, 0, entry.AnimationEnd) : 0;
        return entry;
    }

    public static float Pause(SkeletonAnimation skeletonAnimation) => skeletonAnimation.timeScale = 0;

    public static float Resume(SkeletonAnimation skeletonAnimation) => skeletonAnimation.timeScale = 1;

    /// <summary>Shows the slot's own attachment, which the default skin names like the slot.</summary>
    public static void OpenSlot(SkeletonAnimation anim, string slotName)
    {
        anim.Skeleton.SetAttachment(slotName, slotName);
        Util.Log("slotName: " + slotName + " 已经打开");
    }

    public static void CloseSlot(SkeletonAnimation anim, string slotName)
    {
        anim.Skeleton.SetAttachment(slotName, null);
        Util.Log("slotName: " + slotName + " 已经关闭");
    }

    public static void OpenSlot(SkeletonAnimation anim, List<string> allSlotName)
    {
        foreach (var name in DistinctInOrder(allSlotName)) OpenSlot(anim, name);
    }

    public static void CloseSlot(SkeletonAnimation anim, List<string> allSlotName)
    {
        foreach (var name in DistinctInOrder(allSlotName)) CloseSlot(anim, name);
    }

    /// <summary>
    /// Shows <paramref name="showSp"/> in the slot: a copy of the slot's default attachment remapped onto the sprite
    /// goes into the object's own skin, and the skeleton is put back to its setup pose under that skin and posed again
    /// by its running animation, so earlier swaps of other slots stay and slots closed by hand open again.
    /// </summary>
    public static void ChangeSkin(SkeletonAnimation mainAnim, string slotName, Sprite showSp)
    {
        var data = mainAnim.skeletonDataAsset;
        if (data is null)
        {
            Debug.LogWarning($"ChangeSkin: \"{mainAnim.name}\" has no skeleton data.");
            return;
        }
        var slotData = data.FindSlot(slotName);
        var source = slotData is null ? null : data.DefaultSkin?.GetAttachment(slotData.Index, slotName);
        if (slotData is null || source is null)
        {
            Debug.LogWarning($"ChangeSkin: skeleton \"{data.Name}\" has no slot \"{slotName}\" with a default attachment of that name.");
            return;
        }
        var key = SkinKey(mainAnim);
        if (!_skinDic.TryGetValue(key, out var skin)) _skinDic[key] = skin = new Skin(key);
        skin.SetAttachment(slotData.Index, slotName, mainAnim.GetRemappedClone(source, slotData.Index, showSp));
        var skeleton = mainAnim.Skeleton;
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        mainAnim.AnimationState.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>The whole texture as a centred sprite at 100 pixels a unit, swapped in as above.</summary>
    public static void ChangeSkin(SkeletonAnimation mainAnim, string slotName, Texture2D texture) =>
        ChangeSkin(mainAnim, slotName, Sprite.Create(texture));

    /// <summary>
    /// Swaps the transparent picture into the slot, at once or after <paramref name="delay"/> seconds on a timer that
    /// ends when the skeleton's object is disabled or destroyed.
    /// </summary>
    public static void HideSlot(SkeletonAnimation mainAnim, string slotName, float delay = 0)
    {
        if (delay == 0) SwapInTransparent(mainAnim, slotName);
        else mainAnim.After(delay, () => SwapInTransparent(mainAnim, slotName));
    }

    /// <summary>Back to the data's default skin, in the setup pose, posed by the running animation.</summary>
    public static void ResizeSkin(SkeletonAnimation mainAnim)
    {
        var skeleton = mainAnim.Skeleton;
        skeleton.SetSkin(mainAnim.skeletonDataAsset!.DefaultSkin);
        skeleton.SetSlotsToSetupPose();
        mainAnim.AnimationState.Apply(skeleton);
    }

    /// <summary>Forgets this object's skin, so the next swap starts from an empty one.</summary>
    public static void ClearCacheSkin(SkeletonAnimation mainAnim)
    {
        if (mainAnim.skeletonDataAsset is not null) _skinDic.Remove(SkinKey(mainAnim));
    }

    /// <summary>Releases the pictures every swap copied, of every object; done when a module unloads.</summary>
    public static void ClearAllPmaCache() => SkeletonAnimation.ClearAllPmaCache();

    /// <summary>Fades the named slots from 0 to 1 with input blocked; <paramref name="cb"/> sees them at 1 already.</summary>
    public static void FadeIn(SkeletonAnimation anim, List<string> allSlotName, float duration = 2, Action? cb = null, bool isOpen = false)
    {
        Util.OpenRayMask();
        var slots = FindSlots(anim, allSlotName);
        Util.AnimateNumber(0, 1, duration, value => SetAlpha(slots, value), () =>
        {
            Util.CloseRayMask();
            foreach (var slot in slots)
            {
                slot.A = 1;
                Util.Log("已淡入槽" + slot.Data.AttachmentName + "~");
            }
            cb?.Invoke();
        }, null);
    }

    /// <summary>Fades the named slots from 1 to 0 with input blocked; they end at 0 whatever <paramref name="cb"/> did to them.</summary>
    public static void FadeOut(SkeletonAnimation anim, List<string> allSlotName, float duration = 2, Action? cb = null, bool isClose = false)
    {
        Util.OpenRayMask();
        var slots = FindSlots(anim, allSlotName);
        Util.AnimateNumber(1, 0, duration, value => SetAlpha(slots, value), () =>
        {
            Util.CloseRayMask();
            cb?.Invoke();
            SetAlpha(slots, 0);
        }, null);
    }

    /// <summary>The whole skeleton from transparent to opaque; <paramref name="cb"/> only when the fade completes.</summary>
    public static void FadeIn(SkeletonAnimation anim, float duration = 2, Action? cb = null) => FadeSkeleton(anim, 0, 1, duration, cb);

    public static void FadeOut(SkeletonAnimation anim, float duration = 2, Action? cb = null) => FadeSkeleton(anim, 1, 0, duration, cb);

    private static void FadeSkeleton(SkeletonAnimation anim, float from, float to, float duration, Action? cb)
    {
        var skeleton = anim.Skeleton;
        skeleton.A = from;
        Tween.To(() => skeleton.A, a => skeleton.A = a, to, duration).SetTarget(anim).OnComplete(cb);
    }

    private static void SwapInTransparent(SkeletonAnimation mainAnim, string slotName)
    {
        ResMgr.LoadAssetAsync<Sprite>(TransparentKey, (sprite, handle) =>
        {
            // a skeleton gone in the meantime takes no picture
            if (sprite is not null && mainAnim.IsAlive()) ChangeSkin(mainAnim, slotName, sprite);
            if (handle.IsValid()) AssetCatalogue.Release(handle);
        }, null);
    }

    /// <summary>The slots of the distinct names in order of first occurrence; a name the skeleton lacks is logged and left out.</summary>
    private static List<Slot> FindSlots(SkeletonAnimation anim, List<string> allSlotName)
    {
        var slots = new List<Slot>();
        foreach (var name in DistinctInOrder(allSlotName))
        {
            if (anim.Skeleton.FindSlot(name) is { } slot) slots.Add(slot);
            else Debug.LogWarning($"Fade: skeleton \"{anim.Skeleton.Data.Name}\" has no slot \"{name}\".");
        }
        return slots;
    }

    private static void SetAlpha(List<Slot> slots, float alpha)
    {
        foreach (var slot in slots) slot.A = alpha;
    }

    private static IEnumerable<string> DistinctInOrder(List<string> names)
    {
        var seen = new HashSet<string>();
        foreach (var name in names)
            if (seen.Add(name)) yield return name;
    }

    private static string SkinKey(SkeletonAnimation anim) => "SkinKey_" + anim.skeletonDataAsset!.Name + "_" + anim.gameObject.name;
}
