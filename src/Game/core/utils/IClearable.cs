namespace ru.tarnwick.utils;

/// <summary>Something that can be reset to its blank state before reuse.</summary>
public interface IClearable
{
    void clear();
}
