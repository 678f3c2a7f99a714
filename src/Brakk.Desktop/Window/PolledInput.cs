using System.Text;
using Microsoft.Xna.Framework.Input;
using Keyboard = Brakk.Engine.Keyboard;
using Xna = Microsoft.Xna.Framework;

namespace Brakk.Desktop;

/// <summary>
/// The window's input as its library hands it on to everyone: the mouse as it stands at each frame, so that a press and release
/// inside one frame are missed, and typed text with its few keys. Composed text and the pause while minimised are not had so.
/// </summary>
internal sealed class PolledInput : IWindowInput
{
    // What the library counts for one notch of the wheel.
    private const float Notch = 120;

    private readonly Xna.GameWindow window;
    private readonly Queue<Xna.TextInputEventArgs> typed = [];
    private MouseState last;

    public PolledInput(Xna.GameWindow window)
    {
        this.window = window;
        window.TextInput += Take;
    }

    public bool Deliver(Letterbox box)
    {
        MouseState now = Mouse.GetState();
        bool any = typed.Count > 0 || now != last;
        Vector2 point = box.ToUnits(new Vector2(now.X, now.Y));
        if (now.Position != last.Position)
            Pointer.MoveTo(point);
        if (now.LeftButton != last.LeftButton)
        {
            if (now.LeftButton == ButtonState.Pressed)
                Pointer.Press(point);
            else
                Pointer.Release(point);
        }

        if (now.ScrollWheelValue != last.ScrollWheelValue)
            Pointer.Scroll((last.ScrollWheelValue - now.ScrollWheelValue) / Notch);
        last = now;
        DeliverTyped();
        return any;
    }

    public void Dispose() => window.TextInput -= Take;

    // The library hands text on one character at a time, on the main thread.
    private void Take(object? sender, Xna.TextInputEventArgs input) => typed.Enqueue(input);

    private void DeliverTyped()
    {
        var text = new StringBuilder();
        while (typed.TryDequeue(out Xna.TextInputEventArgs input))
        {
            Key? key = input.Key switch
            {
                Keys.Back => Key.Backspace,
                Keys.Enter => Key.Enter,
                Keys.Escape => Key.Escape,
                _ => null,
            };
            if (key == null && !char.IsControl(input.Character))
            {
                text.Append(input.Character);
                continue;
            }

            if (text.Length > 0)
                Keyboard.Type(text.ToString());
            text.Clear();
            if (key is { } pressed)
                Keyboard.Press(pressed);
        }

        if (text.Length > 0)
            Keyboard.Type(text.ToString());
    }
}
