using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>
/// Fetches a page and shows its words and links over everything else. It is no browser: it keeps no cache and no cookies, runs
/// no script, and follows no link, but passes on those that are messages to the game.
/// </summary>
public sealed class WebView : Component
{
    private const float PatienceSeconds = 8, StartScale = 0.9f;

    public required SceneObject sheet;
    public required Label heading;
    public required ScrollArea list;

    private int loadCount;
    private bool isClosed;

    /// <summary>With null, or with the reason of a failure.</summary>
    public event Action<string?>? LoadCompleted;

    public event Action? ShouldClose;

    public event Action<WebMessage>? MessageReceived;

    public void Load(string url)
    {
        int load = ++loadCount;
        World world = World.Current;
        Background.Track(Task.Run(async () =>
        {
            (WebPage? page, string? error) = await Fetch(url).ConfigureAwait(false);
            world.Post(() =>
            {
                if (!isClosed && load == loadCount)
                    Complete(page, error);
            });
        }));
    }

    /// <summary>From now on the page takes all touches.</summary>
    public void Show(float seconds)
    {
        sheet.Scaled(StartScale).Active = true;
        sheet.ScaleTo(1, seconds);
        Pointer.Modal = sheet;
    }

    public void Close()
    {
        isClosed = true;
        Owner.Hidden().Destroy();
    }

    public void CloseOnClick() => ShouldClose?.Invoke();

    public void Follow(string link)
    {
        if (!isClosed && WebMessage.Of(link) is { } message)
            MessageReceived?.Invoke(message);
    }

    private static async Task<(WebPage? Page, string? Error)> Fetch(string url)
    {
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = !new Uri(url).IsLoopback });
            http.Timeout = TimeSpan.FromSeconds(PatienceSeconds);
            using HttpResponseMessage response = await http.GetAsync(url).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);

            // A page that had to store something before it could be shown meets a full disk as any request does.
            if ((int)response.StatusCode == Reply.StorageFull)
                ServerDisk.Note(url, new JsonObject { ["code"] = Reply.StorageFull, ["msg"] = text });
            response.EnsureSuccessStatusCode();
            return (WebPage.Parse(text), null);
        }
        catch (Exception problem)
        {
            // Whatever went wrong, the overlay that waits for the page must hear of it.
            return (null, problem.Message);
        }
    }

    private void Complete(WebPage? page, string? error)
    {
        if (page is not null)
            Fill(page);
        LoadCompleted?.Invoke(error);
    }

    private void Fill(WebPage page)
    {
        heading.Text = page.Heading;
        foreach (SceneObject row in list.Content.Children)
            row.Destroy();
        float top = (list.VisibleLength - WebViewTemplate.RowHeight) / 2;
        foreach ((int i, WebPage.Paragraph paragraph) in page.Paragraphs.Index())
            list.Content.Attach(WebViewTemplate.Row(paragraph, Follow)).At(0, top - i * WebViewTemplate.RowHeight);
        list.ContentLength = page.Paragraphs.Count * WebViewTemplate.RowHeight;
    }
}
