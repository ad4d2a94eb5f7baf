namespace Gravewall;

/// <summary>A stage record of the same sheet family; no flow of the game uses it.</summary>
public sealed class StageInfo
{
    public int index;
    public int stageNum;
    public int stageStep;
    public int maxButtonCnt;
    public int maxRedButtonCnt;
    public float waitTime;
}
