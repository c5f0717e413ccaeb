namespace Tavrell.Engine;

/// <summary>The keys that mean something by themselves. Typed characters arrive as text.</summary>
public enum Key { Enter, Escape, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }

/// <summary>Command is Ctrl, or the command key on a Mac.</summary>
[Flags]
public enum Modifiers { None = 0, Shift = 1, Command = 2 }

public enum Cursor { Arrow, Hand, Text }

/// <summary>The role of a node that hears the keys which no text field took. Escape is the back key.</summary>
public interface IKeyListener
{
    void OnKeyPressed(Key key) { }

    void OnKeyReleased(Key key) { }
}

/// <summary>The role of a node that answers the window's close button, by asking whether to quit.</summary>
public interface ICloseListener
{
    void OnCloseRequested();
}

/// <summary>The role of a node that hears the window lose the focus or be minimised, and come back.</summary>
public interface IForegroundListener
{
    void OnForegroundChanged(bool inForeground) { }

    /// <summary>The window is out of sight too, which one that only lost the focus is not.</summary>
    void OnMinimised() { }
}

public interface IClipboard
{
    string Text { get; set; }
}

sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
