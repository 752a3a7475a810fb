namespace Game.Core;

/// <summary>
/// What screen <typeparamref name="TScreen"/> is opened with: each screen that takes arguments declares its own small
/// record, so <see cref="UIMgr.OnOpen{T}(IScreenArgs{T}, Action{T}?)"/> only accepts the record of the screen it opens.
/// A record a base screen declares opens its derived screens too.
/// </summary>
public interface IScreenArgs<in TScreen> where TScreen : BaseUI;
