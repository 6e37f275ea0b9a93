namespace Nimbral;

/// <summary>
/// A small table of translated texts written into <see cref="StringLanguage"/>. Survives scene loads;
/// every new copy becomes the current one.
/// </summary>
public class LoadJsonLanguage : Behaviour
{
    public static LoadJsonLanguage? instance;
    public ListLanguage language = new();

    public class ListLanguage
    {
        public bool isReaded;
        public List<Language>? listLanguage;
    }

    /// <summary>A text to replace and its translation.</summary>
    public class Language
    {
        public string name = "";
        public string content = "";
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        language = new ListLanguage();
        if (Constants.language == "ThaiLan") LoadJsonDataLanguage("ThaiLanLanguage");
    }

    /// <summary>Reads "Json/" followed by <paramref name="locationName"/> and replaces the texts it names.</summary>
    public void LoadJsonDataLanguage(string locationName)
    {
        try
        {
            language = TableReader.Read<ListLanguage>("Json/" + locationName);
            var entries = language.listLanguage ?? throw new InvalidDataException("no listLanguage");
            Debug.Log("success:" + entries.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var entry in entries)
            {
                var texts = StringLanguage.instance ? StringLanguage.instance! : throw new InvalidOperationException("no StringLanguage in the scene");
                // Each test compares with the text as it stands now, so an entry replaces a text only once.
                if (entry.name == texts.STR_TOUCHTOPLAY) { texts.STR_TOUCHTOPLAY = entry.content; Debug.Log(texts.STR_TOUCHTOPLAY); }
                if (entry.name == texts.STR_FIGHT) { texts.STR_FIGHT = entry.content; Debug.Log(texts.STR_FIGHT); }
                if (entry.name == texts.STR_PAUSE) { texts.STR_PAUSE = entry.content; Debug.Log(texts.STR_PAUSE); }
            }
        }
        catch (Exception e)
        {
            Debug.LogError("fail " + e.GetType().Name + ": " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
