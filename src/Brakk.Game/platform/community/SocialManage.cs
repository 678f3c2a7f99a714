namespace Brakk.Game;

/// <summary>The hook for a social service. This build has none, so there is nothing to set up.</summary>
public sealed class SocialManage : SingletonBase<SocialManage>;
