/*
 * Shows the increased income and returns control to its owner on closing. Create makes the popup
 * and passes its arguments to Initialize, which keeps the callback and writes both labels; OnClose
 * then invokes that callback. Initialize must therefore run before the popup closes.
 */
using System.Numerics;
using DefineStruct;
using Foundation;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The doubled idle income after a watched ad; the owner credits it in the callback, which runs however the popup closes.</summary>
[PrefabPath(TemplatePath)]
public sealed class IdleIncomeAdResultPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/IdleIncomeIncreasedPopup";

    public ZuLabel? title;
    public ZuLabel? resultIncomeLabel;

    private Action? callback;

    public static IdleIncomeAdResultPopup Create(int resourceId, BigInteger resultIncome, Action? callback)
    {
        var popup = CreatePopup<IdleIncomeAdResultPopup>();
        popup.Initialize(resourceId, resultIncome, callback);
        return popup;
    }

    public void Initialize(int resourceId, BigInteger resultIncome, Action? callback)
    {
        this.callback = callback;
        // A label that was not assigned is skipped, and the callback stored above still runs on
        // closing.
        if (title != null)
        {
            title.Text = IdleIncomeAdPopup.TitleText(resourceId);
        }
        if (resultIncomeLabel != null)
        {
            resultIncomeLabel.Text = resultIncome.ToUIString();
        }
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose() => callback?.Invoke();
}
