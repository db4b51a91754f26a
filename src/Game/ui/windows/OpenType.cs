/// <summary>What an <see cref="OpenWindowScreen"/> button opens.</summary>
public enum OpenType
{
    Window = 0,
    Screen = 1,
}
