namespace Vexo.Map;

/// <summary>One stage (episode) of a map: its global id and an inclusive range of global level ids.</summary>
public class StageData
{
    public int Id { get; set; }

    public int FirstLevel { get; set; }

    public int LastLevel { get; set; }
}
