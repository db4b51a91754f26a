/// <summary>Tells a new player apart: the field stays gentle until their first death on the third level or later.</summary>
public class PlayerExpHandle
{
    public static bool IsEasyPlayer() => SaveSystem.Get<int>(VariableName.DeathInLevelMax.value) < 2;
}
