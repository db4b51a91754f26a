/// <summary>Global tuning of the playfield and the piece.</summary>
public class GameSettings
{
    /// <summary>Kept with the settings; nothing reads it.</summary>
    public float MinLineDeathPosition;
    /// <summary>Kept with the settings; nothing reads it.</summary>
    public int MaxCombo;
    /// <summary>World height of the piece above which climbing speeds the scrolling up.</summary>
    public float MaxYPosition;
    /// <summary>The piece's first cell.</summary>
    public Point StartPosition;
    /// <summary>World distance between neighbouring columns.</summary>
    public float cellOffsetX = 1f;
    /// <summary>World distance between neighbouring lines.</summary>
    public float cellOffsetY = 1f;
    /// <summary>World height below which a line of the field is removed.</summary>
    public float MinYFieldPosition;
}
