/*
 * Checks the tutorial's step table against the code by reflection: the fields of GuideStep give
 * the rows that must exist, and the methods of GuideEvent give the names that a row may use as
 * Event or ClickAction.
 */
using System.Reflection;
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every step exists that the code or another step names, and the player can leave each.</summary>
internal sealed class GuideRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        audit.RequireRows("GuideTextData", typeof(GuideStep).GetFields().Select(step => (int)step.GetValue(null)!));
        TableSource table = audit.Table("GuideTextData");
        // The empty string lets a row name no action.
        string[] actions = ["", .. typeof(GuideEvent).GetMethods().Where(IsAction).Select(method => method.Name)];
        foreach (TableRow row in table.Rows)
        {
            audit.RequireTexts(row, "GuideText");
            audit.RequireOneOf(row, "Event", actions);
            audit.RequireOneOf(row, "ClickAction", actions);
            audit.RequireOneOf(row, "FingerAnim", ["", .. Enum.GetNames<FingerAnimation.FingerType>()]);
            // A NextID of 0 means that no step follows, so only other numbers are looked up.
            audit.Require(row.Int("NextID") == 0 || table.Find(row.Int("NextID")) != null, row, "its next step is missing");
            // A drag step is known by its FingerAnim name, which starts with Config. It needs no
            // tap area, but must not set IsShowBG to 1.
            bool isDrag = row["FingerAnim"].StartsWith("Config", StringComparison.Ordinal);
            audit.Require(isDrag || (row["ClickPos"] != "" && row["ClickSize"] != ""), row, "it has no tap area");
            audit.Require(!isDrag || row["IsShowBG"] != "1", row, "it dims what is to be dragged");
        }
    }

    private static bool IsAction(MethodInfo method) => method.ReturnType == typeof(void) && method.GetParameters().Length == 0;
}
