using System.Globalization;
using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>
/// A ranking among a group that the server chooses anew for every period. The group is kept in a working file named after the
/// class and ordered here; when a period is over, the player's place in it earns a mail, which the file keeps as owed until the
/// server has confirmed it.
/// </summary>
public abstract class RankGroupData<T> : IJsonData<T> where T : class, new()
{
    public FileDataParam selfData;

    protected RankGroupData() => selfData = InitRecord<FileDataParam>(fileName);

    public string fileName => typeof(T).Name;

    /// <summary>The members' records are fetched again when more than this has passed since the last call.</summary>
    protected abstract TimeSpan Patience { get; }

    protected abstract bool HasPlayed { get; }

    private List<RankItem> Members => selfData.RankData ?? [];

    private List<OwedMail> Owed => selfData.owedMails ??= [];

    /// <summary>A day of the period whose place is being paid.</summary>
    private DateTime paidPeriod;

    /// <summary>Brings the group up to date and hands over its members, best first. A failed request never calls back.</summary>
    public void GetRankData(Action<List<PlayerInfoParam>>? callback)
    {
        // Replies come in order, so a mail last sent before this request and still owed once it is answered was never taken.
        (OwedMail Mail, int Posts)[] sentBefore = [.. Owed.Select(mail => (mail, mail.posts))];
        UserInfoNetClient.Instance?.GetTimeStamp(now =>
        {
            foreach ((OwedMail mail, int posts) in sentBefore)
            {
                if (Owed.Contains(mail) && mail.posts == posts)
                    Post(mail);
            }

            Refresh(now, callback);
        });
    }

    /// <summary>Takes the group of a reply.</summary>
    public void RefreshData(string str)
    {
        selfData.RankData = Json.Read<FileDataParam>(str)?.RankData ?? [];
        Save();
    }

    public void Save() => SaveData(Json.Write(selfData));

    public List<string> GetRankPlayerIdList() => Members.ConvertAll(member => member._id);

    public bool IsRightServerData() => GetRankPlayerIdList().Contains(PlayerData.Instance.userIdInServer);

    /// <summary>The members, best first, with the player's live record in place of the stored one.</summary>
    public List<PlayerInfoParam> GetRankPlayerDataList()
    {
        foreach (RankItem member in Members.Where(member => IsOwn(member.PlayerInfo)))
            member.PlayerInfo = PlayerData.Instance.playerData.PlayerInfo;

        return [.. Order(Members.Select(member => member.PlayerInfo).OfType<PlayerInfoParam>())];
    }

    /// <summary>Mails the reward for the player's place in the stored group, if they have one, for the period of the last refresh.</summary>
    public void CheckSelfRank() => CheckSelfRank(Util.TimeStamp2DateTime(selfData.refreshTime));

    private void CheckSelfRank(DateTime period)
    {
        paidPeriod = period;
        int place = HasPlayed ? GetRankPlayerDataList().FindLastIndex(IsOwn) + 1 : 0;
        if (place == 0)
            return;

        SendReward(place);
    }

    public abstract void SendReward(int selfRankIndex);

    protected abstract bool IsSamePeriod(DateTime nowTime, DateTime lastTime);

    /// <summary>The first day of the period that holds the time.</summary>
    protected abstract DateTime PeriodStart(DateTime time);

    protected abstract IEnumerable<PlayerInfoParam> Order(IEnumerable<PlayerInfoParam> members);

    /// <summary>Runs at every refresh, once the mail for a finished period has been sent.</summary>
    protected virtual void AfterPlaceMail(long now)
    {
    }

    /// <summary>Owes and sends money and pieces of a random skill, and the chest to those in the first tier.</summary>
    protected void Mail(string titleKey, int place, RewardType money, int amount, int pieces, RewardType chest)
    {
        string configure = $"{(int)money}*{amount}|{RewardData.Instance.ConverSkillIndexInGameLevelToRewardId()}*{pieces}";
        if (RankRewardData.TierOf(place) == 1)
            configure += $"|{(int)chest}*{PlayerData.Instance.GameLevel}";

        Log.Info("rewardConfig:" + configure);
        var mail = new OwedMail
        {
            title = string.Format(LocalizationData.Instance.GetText(titleKey), place),
            configure = configure,
            key = fileName + ":" + PeriodStart(paidPeriod).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
        Owed.Add(mail);

        // Should the new group never arrive, the next start must not find the old period unpaid: the mail is owed instead.
        Save();
        Post(mail);
    }

    private void Post(OwedMail mail)
    {
        mail.posts++;
        MessageNetClient.Instance.SendPersonalMessage(
            mail.title,
            "",
            mail.configure,
            MessageNetClient.MesType.reward,
            () =>
            {
                Owed.Remove(mail);
                Save();
            },
            mail.key);
    }

    private static bool IsOwn(PlayerInfoParam? member) => member?.nickName == PlayerData.Instance.NickName;

    private void Refresh(long now, Action<List<PlayerInfoParam>>? callback)
    {
        DateTime nowTime = Util.TimeStamp2DateTime(now), lastTime = Util.TimeStamp2DateTime(selfData.refreshTime);
        selfData.refreshTime = now;
        bool needsNewGroup = !IsSamePeriod(nowTime, lastTime) || !IsRightServerData();
        if (needsNewGroup)
            CheckSelfRank(lastTime);

        AfterPlaceMail(now);
        if (needsNewGroup)
            RankNetClient.Instance.GetWantedRank(Take);
        else if (nowTime - lastTime > Patience)
            RankNetClient.Instance.UpdateWantedRank(GetRankPlayerIdList(), Take);
        else
            callback?.Invoke(GetRankPlayerDataList());

        void Take(string reply)
        {
            RefreshData(reply);
            callback?.Invoke(GetRankPlayerDataList());
        }
    }

    /// <summary>The content of the working file.</summary>
    public sealed class FileDataParam
    {
        /// <summary>The server's time at the last refresh, whether that fetched anything or not.</summary>
        public long refreshTime;

        /// <summary>In the server's order; null before the first fetch.</summary>
        [JsonConverter(typeof(RecordListConverter))]
        public List<RankItem>? RankData;

        /// <summary>The place mails of finished periods that the server has not confirmed yet; null when none ever was.</summary>
        public List<OwedMail>? owedMails;
    }

    /// <summary>A place mail as it was written when its period ended, so that it is sent again unchanged.</summary>
    public sealed class OwedMail
    {
        public string title = "";
        public string configure = "";

        /// <summary>The ranking and the first day of the period paid, by which the server stores the mail once; empty in a file of an earlier build.</summary>
        public string key = "";

        /// <summary>How often this run has sent it.</summary>
        [JsonIgnore]
        internal int posts;
    }

    public sealed class RankItem
    {
        public string _id = "";
        public PlayerInfoParam? PlayerInfo;
    }
}
