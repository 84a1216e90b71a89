using System.Text;
using Engine.Core;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Feeds the window's typed characters, pasted text (Ctrl+V, Shift+Insert), erase and enter keys to the focused text
/// field. Characters typed while no field has the keyboard are dropped, so nothing piles up for the next field.
/// </summary>
public sealed class RaylibTyping : IWorldSystem
{
    private readonly StringBuilder _typed = new();

    /// <inheritdoc />
    public void BeforeFrame(World world)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        UiEventSystem? events = world.GetSystem<UiEventSystem>();
        bool focused = events?.FocusedField != null;
        _typed.Clear();
        Span<char> chars = stackalloc char[2];
        for (int code = Raylib.GetCharPressed(); code > 0; code = Raylib.GetCharPressed())
        {
            if (focused && Rune.TryCreate(code, out Rune rune))
            {
                _typed.Append(chars[..rune.EncodeToUtf16(chars)]);
            }
        }

        if (!focused)
        {
            return;
        }

        if (_typed.Length > 0)
        {
            events!.TypeText(_typed.ToString());
        }

        if (PastePressed() && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
        {
            // The field keeps what it can hold of it and drops control characters, whatever was copied.
            events!.TypeText(pasted);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            events!.EraseBackward();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            events!.Submit();
        }
    }

    private static bool PastePressed()
    {
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return (control && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert));
    }
}
