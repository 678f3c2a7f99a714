/*
 * Builds the nickname dialog and returns its component, with the same objects kept as fields and
 * laid out on the dialog. Submitting the field and tapping the confirm button both lead to Click,
 * so an entry takes the same path either way.
 */
namespace Brakk.Game;

internal static class NickNameInputTemplate
{
    public const float Width = 700, Height = 350;

    public static NickNameInput Build()
    {
        var input = new NickNameInput
        {
            nickNameText = Kit.Field("Input_Placeholder", 400),
            tipsText = Kit.Label(20, 560).OnPaper().Tinted(Theme.DarkRed),
            lazhuTran = Kit.Picture("title_candle").Owner,
            signGo = Kit.Picture("title_quill").With(new Sway { Tilt = 8, Move = new Vector2(4, 0), Period = 1.4f }).Owner,
        };
        input.nickNameText.Changed += input.NickNameChange;
        input.nickNameText.Submitted += input.Click;
        // The null takes the place of a close handler, so this dialog is given none.
        return input.With(new PopIn()).Holding(Kit.Dialog(
            "Input_Title", Width, Height, null,
            Kit.Text("Input_Prompt", 26, 480).OnPaper().At(0, 104),
            Kit.Text("Input_Hint", 18, 480).OnPaper().Tinted(Theme.FadedBrown).At(0, 74),
            input.nickNameText.At(0, 20),
            input.tipsText.At(0, -34),
            Kit.Button("Input_Confirm", Tone.Gold, 260, onTap: input.Click).At(0, -98),
            input.lazhuTran.At(-258, -122),
            input.signGo.At(236, 42)));
    }
}
