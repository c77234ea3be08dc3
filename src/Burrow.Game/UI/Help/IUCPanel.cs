using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Game;

/// <summary>
/// The help-page window: shows one page (one or two pictures and a text) of a list or a single page, with
/// back, next and close buttons, over the game or the menu window it then returns to.
/// </summary>
public class IUCPanel : Component, IHelpPages
{
    public const string NullRefError = "Null ref: IUCPanel";

    public IUiClickSound? UISound;
    public InfoUnitChain? curIUC;
    public List<InfoUnitChain>? curIUCList;
    public Window? windowIUC;
    public Window? windowGame;
    public Window? windowMenu;
    public GameObject? singleImgObj;
    public Image? singleImg;
    public GameObject? doubleImgObj;
    public Image? doubleImg1;
    public Image? doubleImg2;
    public Text? infoText;
    public GameObject? backButtonObj;
    public GameObject? nextButtonObj;
    public GameObject? closeButtonObj;
    /// <summary>The loading view's close button, hidden whenever a page opens.</summary>
    public GameObject? closeLoadingButton;

    public Window? HelpWindow => windowIUC;

    /// <summary>Sets a list to page through; an empty or missing list keeps the previous state.</summary>
    public void InitPanel(List<InfoUnitChain>? list)
    {
        if (list == null || list.Count == 0)
        {
            Log.Error(NullRefError);
            return;
        }
        curIUCList = list;
        curIUC = list[0];
    }

    public void InitPanel(InfoUnitChain page)
    {
        curIUCList = null;
        curIUC = page;
    }

    public void OpenPanel(List<InfoUnitChain>? list)
    {
        InitPanel(list);
        OpenPanel();
    }

    public void OpenPanel(InfoUnitChain page)
    {
        InitPanel(page);
        OpenPanel();
    }

    /// <summary>Opens the window on the current page, in place of the game or else the menu window.</summary>
    public void OpenPanel()
    {
        Show(closeLoadingButton, false);
        if (curIUC == null) return;
        Window? back = null;
        if (windowGame != null && windowGame.IsOpened)
        {
            windowGame.BackClose(false);
            back = windowGame;
        }
        else if (windowMenu != null && windowMenu.IsOpened)
        {
            windowMenu.BackClose(false);
            back = windowMenu;
        }
        windowIUC!.Open(back);
        Layout();
    }

    public void PrevIU()
    {
        Click();
        if (IsMultiPage && curIUC != null)
        {
            int i = curIUCList!.IndexOf(curIUC);
            if (i > 0) curIUC = curIUCList[i - 1];
        }
        Layout();
    }

    public void NextIU()
    {
        Click();
        if (IsMultiPage && curIUC != null)
        {
            int i = curIUCList!.IndexOf(curIUC);
            if (i < curIUCList.Count - 1) curIUC = curIUCList[i + 1];
        }
        Layout();
    }

    public void CloseWindowUIC()
    {
        Click();
        windowIUC!.BackClose(true);
    }

    private bool IsMultiPage => curIUCList != null && curIUCList.Count > 1;

    private void Layout()
    {
        var page = curIUC;
        if (page == null) return;
        bool single = page.sprite2 == null;
        Show(singleImgObj, single);
        Show(doubleImgObj, !single);
        if (single)
        {
            if (singleImg != null) singleImg.Sprite = page.sprite1;
        }
        else
        {
            if (doubleImg1 != null) doubleImg1.Sprite = page.sprite1;
            if (doubleImg2 != null) doubleImg2.Sprite = page.sprite2;
        }
        if (infoText != null) infoText.Value = page.info.Value;

        if (IsMultiPage)
        {
            int i = curIUCList!.IndexOf(page);
            bool last = i == curIUCList.Count - 1;
            Show(backButtonObj, i > 0);
            Show(nextButtonObj, !last);
            Show(closeButtonObj, last);
        }
        else
        {
            Show(backButtonObj, false);
            Show(nextButtonObj, false);
            Show(closeButtonObj, true);
        }
    }

    private void Click()
    {
        if (UiBinding.IsSet(UISound)) UISound!.PlayUIClick();
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
