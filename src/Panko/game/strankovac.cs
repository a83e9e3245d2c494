using Panko.Platform;

namespace Panko.game;

/// <summary>The level list's paging: sets a page and keeps the two arrows to the pages there are.</summary>
public class strankovac : Component
{
    [NonSerialized] public PagedView view;
    public GameObject sipka_vlavo, sipka_vpravo;   // previous and next page arrows
    public Label strana_txt;                        // "page 2 of 15"

    protected override void Awake()
    {
        view = GetComponent<PagedView>();
        view?.PageChanged.AddListener(_ => nastav_sipky());
    }

    public int CurrentPage => view?.CurrentPage ?? 0;
    public int PageCount => view?.PageCount ?? 1;

    public void SetPage(int page) => view?.GoToPage(page, animate: false);

    /// <summary>The previous arrow shows unless on the first page, the next arrow unless on the last.</summary>
    public void nastav_sipky()
    {
        sipka_vlavo?.SetActive(CurrentPage > 0);
        sipka_vpravo?.SetActive(CurrentPage < PageCount - 1);
        if (strana_txt != null) strana_txt.Text = text_strany(CurrentPage, PageCount);
    }

    public static string text_strany(int strana, int stran) => $"page {strana + 1} of {stran}";

    public void dalsia()
    {
        view?.NextPage();
        nastav_sipky();
    }

    public void predosla()
    {
        view?.PreviousPage();
        nastav_sipky();
    }
}
