using System;
using System.IO;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zelk.Engine;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>The settings of the build: these defaults, with the built-in JSON resource laid over them.</summary>
public sealed class GameSettings
{
    public const string GAME_SETTINGS_FILE = "GameSettings";
    public const string ASSET_EXTENSION = ".asset";
    public const int gameId = 1003;

    internal const string NOT_AN_OBJECT = "The settings must be a JSON object.";

    private const int LOWEST_PORT = IPEndPoint.MinPort + 1;
    private const int FILE_KEY_BYTES = 8;

    private static readonly HostLocal<GameSettings> instance = new(Load);
    private static readonly JsonSerializerOptions valueFormat =
        new() { Converters = { new JsonStringEnumConverter() } };
    private static readonly JsonDocumentOptions fileFormat =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Keeps local files in the clear.</summary>
    public bool isDebugMode;

    public bool isCheat;
    public bool isSeniorAccount;
    public bool isGuide;

    /// <summary>Runs the identity check after the account login.</summary>
    public bool isRealID;

    public bool isShowFPS;
    public bool isFixedLogin;
    public int versionCode = 22;
    public string channel = "kpz";
    public bool showLoadDetails = true;

    /// <summary>Plays the opening story before a player is created.</summary>
    public bool isPlayPlot = true;

    /// <summary>Logs in through the channel's SDK.</summary>
    public bool isThirdSDK;

    public PlatformType platform = PlatformType.Android;
    public Language language = Language.Chinese;
    public bool isSimpleChinese;
    public bool isFixedLanguage = true;
    public bool isErrorTip;
    public bool isEnableLog = true;
    public string slbHost = "";
    public int slbPort = 1234;

    /// <summary>The messaging service that hosts the players' group: scheme and host, without a path.</summary>
    public string groupAddress = "https://groups.example";

    // The keys are internal so that scripts can neither read nor replace them.

    /// <summary>The AES key: 16, 24 or 32 bytes of UTF-8.</summary>
    internal string? EncryptKey;

    /// <summary>The AES initialisation vector, in hexadecimal.</summary>
    internal string aesIv = "7e04b9d13c85fa620d4e91b7c3a85f16";

    /// <summary>The DES key of the local files, which can be read only under the key and IV that wrote them.</summary>
    internal string CRYPT_KEY = "#kibrol5";

    internal string CRYPT_IV = "%plenix8";

    /// <summary>The key that requests are signed with, shared with the game server.</summary>
    internal string? cryptSign;

    /// <summary>The public RSA key that downloaded packages must verify against.</summary>
    internal string? packagePublicKey;

    public static GameSettings Instance => instance.Value;

    /// <summary>The entry server, which the short requests go to.</summary>
    public string Host => slbHost;

    public int Port => slbPort;

    /// <summary>Tells whether logged errors are to open a window.</summary>
    public bool IsErrorTip() => isDebugMode && isErrorTip;

    public Language GetLanguage() => isFixedLanguage ? language : App.Language;

    /// <summary>The line that says where settings stop being JSON.</summary>
    /// <remarks>The reader knows the line of every fault but a name given twice, which only the whole shows.</remarks>
    internal static string NotJson(JsonException error) => error.LineNumber is { } line
        ? $"The settings are not valid JSON at line {line + 1}."
        : "The settings are not valid JSON: they name a setting twice.";

    /// <summary>Sets the fields that a JSON object names. Enumerations go by name or by number.</summary>
    /// <exception cref="InvalidDataException">Says in one line what is wrong, without quoting any value.</exception>
    internal void Overlay(string json)
    {
        using var document = Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException(NOT_AN_OBJECT);

        foreach (var setting in document.RootElement.EnumerateObject())
            Set(setting);
        Check();
    }

    private static GameSettings Load()
    {
        var settings = new GameSettings();
        if (BuiltIn.Load<TextAsset>(GAME_SETTINGS_FILE) is { } resource)
            settings.Overlay(resource.Text);
        return settings;
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, fileFormat);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(NotJson(exception));
        }
    }

    /// <summary>Refuses settings under which the game would wait for ever, call nobody or lose its files.</summary>
    private void Check()
    {
        if (slbHost != "" && string.IsNullOrEmpty(cryptSign))
            throw new InvalidDataException("The setting \"slbHost\" needs \"cryptSign\", the key its server checks.");
        if (slbPort is < LOWEST_PORT or > IPEndPoint.MaxPort)
            throw new InvalidDataException(
                $"The setting \"slbPort\" must be a port from {LOWEST_PORT} to {IPEndPoint.MaxPort}.");
        if (!Enum.IsDefined(language))
            throw new InvalidDataException(
                $"The setting \"language\" must be one of {string.Join(", ", Enum.GetNames<Language>())}.");

        // Of another size, they could read and write no local file, and each would be set aside as damaged.
        static bool IsFileKey(string key) => Encoding.UTF8.GetByteCount(key) == FILE_KEY_BYTES;
        if (!IsFileKey(CRYPT_KEY) || !IsFileKey(CRYPT_IV))
            throw new InvalidDataException(
                $"The settings \"CRYPT_KEY\" and \"CRYPT_IV\" must be {FILE_KEY_BYTES} bytes each.");
    }

    private void Set(JsonProperty setting)
    {
        const BindingFlags FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var field = typeof(GameSettings).GetField(setting.Name, FIELDS)
            ?? throw new InvalidDataException($"There is no setting \"{setting.Name}\".");

        try
        {
            field.SetValue(this, setting.Value.Deserialize(field.FieldType, valueFormat) ?? throw new JsonException());
        }
        catch (JsonException)
        {
            throw new InvalidDataException($"The setting \"{setting.Name}\" must be {Expected(field.FieldType)}.");
        }
    }

    /// <summary>The values that a field takes, in the words of a settings file rather than of the runtime.</summary>
    private static string Expected(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) ? "a whole number"
        : type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}"
        : "a text in double quotes";
}
