/*
 * Fetches the mails and lists them in pooled rows. RefreshMessage clears the rows and starts a
 * fetch, GetMessageCallback passes the answer through MessageData into dataList, and SetData
 * builds one row per entry. Init queues a first refresh with the lobby, Show starts another, and
 * MessageItem asks for one after a deletion.
 */
namespace Brakk.Game;

/// <summary>The mailbox.</summary>
public sealed class MessagePanel : BasePanel
{
    public const float startY = 162;
    public const float lenY = 100;

    /// <summary>How many rows the list's window shows.</summary>
    public const float VisibleRows = 4.5f;

    public required SceneObject container;
    public required SceneObject noMessageTipsGO;
    public required ScrollArea scrollArea;
    public readonly List<MessageItem> itemList = [];
    public List<MessageData.MessageItemParam> dataList = [];

    private ObjectPool? pool;

    public static MessagePanel? Instance => Current<MessagePanel>.Value;

    public override void Init()
    {
        Current<MessagePanel>.Value = this;
        base.Init();
        pool = ObjectPool.Find(UiPSManager.PoolName);
        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(RefreshMessage);
    }

    public override void Show()
    {
        base.Show();
        container.Active = true;
        scrollArea.Offset = 0;
        RefreshMessage();
        CollectInfoEvent.SendEvent(EventType.MessagePanel, "state", "MessagePanel");
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
    }

    public void RefreshMessage()
    {
        ClearItemList();
        MessageNetClient.Instance.GetMessage(GetMessageCallback);
    }

    public void GetMessageCallback(string json)
    {
        // The answer may arrive when the panel no longer exists, hence the check of IsAlive. For
        // an empty or unreadable answer Init returns false, and dataList and the rows stay as they
        // are.
        if (!IsAlive || !MessageData.Instance.Init(json))
            return;

        dataList = MessageData.Instance.GetMessageList();
        SetData();
    }

    /// <summary>Replaces the rows, which another fetch may have filled since this one cleared them.</summary>
    public void SetData()
    {
        ClearItemList();
        foreach (var (index, mail) in dataList.Index())
        {
            // Rows run downwards from startY: index 0 stands at 162, index 1 at 62 and index 2 at
            // -38.
            SceneObject row = container.Attach(pool!.Spawn(nameof(MessageItem))!).At(0, startY - index * lenY);
            itemList.Add(row.Require<MessageItem>());
            itemList[^1].SetData(mail);
        }

        MainPanel.Instance?.messageNote.SetActive(dataList.Any(mail => !mail.hasRead));
        // The scroll length covers the rows beyond the window: 7 mails give 100 * 2.5 = 250. For 4
        // mails the product is -50, so the minimum of 1 applies.
        scrollArea.ContentLength = Math.Max(1, lenY * (dataList.Count - VisibleRows));
        // A refresh can shorten the list, and the old offset would then lie past its end.
        scrollArea.Offset = Math.Min(scrollArea.Offset, scrollArea.ContentLength);
        noMessageTipsGO.Active = dataList.Count == 0;
    }

    public bool IsNewMessage() => dataList.Count > 0;

    public void CloseOnClick()
    {
        container.Active = false;
        MainSceneUIControl.Instance?.Hide(PanelType.MessagePanel);
    }

    private void ClearItemList()
    {
        foreach (MessageItem row in itemList)
            pool?.Despawn(row.Owner);
        // The rows now belong to the pool, and keeping them here would hand them back a second
        // time at the next clearing.
        itemList.Clear();
    }
}
