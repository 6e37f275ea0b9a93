namespace Nimbral;

public partial class LoadJson
{
    /// <summary>A list-format level (levels 17 to 60).</summary>
    public class Level
    {
        public bool isReaded;
        public int energy;
        public List<Wave>? wave;
    }

    /// <summary>One wave of a list-format level: a path type, a code and a quantity.</summary>
    public class Wave
    {
        public int waveNumber;
        public int enemyType;
        /// <summary>Path type 0 to 23; 0 marks a special wave.</summary>
        public int path;
        public int quantity;
    }

    /// <summary>The enemy stat table.</summary>
    public class EnemyDetail
    {
        public bool isReaded;
        public List<Enemy>? enemy;
    }

    /// <summary>One row of the enemy stat table.</summary>
    public class Enemy
    {
        public string type = "";
        public int health;
        public int score;
        public int attack;
        public int defend;
        public float fireRate;
    }
}
