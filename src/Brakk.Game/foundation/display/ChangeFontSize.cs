namespace Brakk.Game;

/// <summary>
/// Gives the label on its object a size per language whenever it is enabled. A size of 0 means the authored one.
/// </summary>
public sealed class ChangeFontSize : Component
{
    public float ZH_CN_Size;
    public float ZH_TW_Size;
    public float EN_GB_Size;

    private float originSize;

    protected override void OnCreate()
    {
        // A clone arrives with its original's authored size, while its label may already show a language's.
        if (originSize == 0)
            originSize = Get<Label>()?.FontSize ?? 0;
    }

    protected override void OnEnable()
    {
        float? size = BuildSetting.Instance.language switch
        {
            Language.ZH_CN => ZH_CN_Size,
            Language.ZH_TW => ZH_TW_Size,
            Language.EN_GB => EN_GB_Size,
            _ => null,
        };
        if (size is not null)
            Get<Label>()?.FontSize = size > 0 ? size.Value : originSize;
    }
}
