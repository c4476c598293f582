/*
 * Sorts each SDL key press, tried in order, into a paste, an editing key or a bare letter, and
 * hands it to the given Input. A press that fits none is dropped.
 */
using SDL;

namespace Hokm.Desktop;

/// <summary>Turns key presses into text edits. Keys go by their place, so paste works on a Persian layout too.</summary>
internal static class Keyboard
{
    private static readonly Dictionary<SDL_Scancode, Key> EditingKeys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home,
        [SDL_Scancode.SDL_SCANCODE_END] = Key.End,
        [SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter,
    };

    public static void Press(Input input, SDL_KeyboardEvent key)
    {
        // While Ctrl or GUI is held, letters are kept back, but editing keys still act.
        var isCommand = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // V counts by place or by meaning, so either one pastes. Held keys repeat pastes and
        // edits, but a letter counts once: the scancode for C lies two past A, giving 'A' + 2 =
        // 'C'.
        if (isCommand && (key.scancode == SDL_Scancode.SDL_SCANCODE_V || key.key == SDL_Keycode.SDLK_V))
            input.Type(SDL3.SDL_GetClipboardText() ?? "");
        else if (EditingKeys.TryGetValue(key.scancode, out var editingKey))
            input.Press(editingKey);
        else if (!isCommand && !key.repeat && key.scancode is >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z)
            input.PressLetter((char)('A' + (key.scancode - SDL_Scancode.SDL_SCANCODE_A)));
    }
}
