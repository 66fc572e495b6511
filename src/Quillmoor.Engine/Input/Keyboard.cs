namespace Quillmoor.Engine;

/// <summary>The keys that edit a text. The host turns its shortcuts into <see cref="Paste"/> and <see cref="SelectAll"/>.</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    Paste,
    SelectAll,
}

/// <summary>What has the keyboard.</summary>
public interface ITextTarget
{
    /// <summary>Where the host should put its input-method window, in canvas units.</summary>
    Vector2 CaretScreenPoint { get; }

    void OnText(string text);

    /// <summary>What an input method has so far; empty when it has finished.</summary>
    void OnComposition(string text);

    void OnKey(Key key);

    void OnFocusLost();
}
