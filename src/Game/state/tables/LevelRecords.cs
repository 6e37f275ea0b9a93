namespace Nimbral;

/// <summary>A JSON-format level (levels 1 to 16): its waves in play order.</summary>
public class LevelNew
{
    public bool isReaded;
    public int energy;
    public List<WaveNew>? wave;
}

/// <summary>One wave of a JSON-format level.</summary>
public class WaveNew
{
    public int waveNumber;
    /// <summary>Seconds from this wave's spawn until the next wave is due.</summary>
    public float waveDelay;
    /// <summary>Step of the start delay of the objects sent along a path.</summary>
    public float enemyDelay;
    /// <summary>0: formation grid; p: path family p.</summary>
    public int path;
    /// <summary>Run time of the path move, or the falling speed on the grid.</summary>
    public float enemySpeed;
    public List<EnemyWave>? enemyList;
}

/// <summary>One entry of a JSON wave: one spawned object.</summary>
public class EnemyWave
{
    public int enemyType;
    public int rowPos;
    public int columPos;
    public int itemDrop;
}

/// <summary>A path table: family p is record p − 1.</summary>
public class ListPathData
{
    public bool isReaded;
    public List<PathData>? pathData;
}

/// <summary>One path family: an id and its number of sub-paths (1 to 4).</summary>
public class PathData
{
    public int pathId;
    public int pathNumber;
}
