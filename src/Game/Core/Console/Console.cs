/*
 * Holds the text log and the table of commands behind the debug console. The first use of instance
 * builds it: the constructor listens to ZLogger, then fills commandMap from the marked methods of
 * the assembly. RunCommand echoes a line, records it and hands it to SilentlyRunCommand, which
 * looks up the first word and calls the stored delegate. Output of every kind ends in
 * OutputStringToConsole, which extends logContent and raises Changed for the views.
 */
using System.IO;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Vyr.Quillo;

/// <summary>The debug console: a coloured text log, and a command line with history and completion.</summary>
public sealed class Console
{
    private const string logMessageColor = "586e75";
    private const string warningMessageColor = "b58900";
    private const string errorMessageColor = "dc322f";
    private const int HelpWidth = 75;

    private static readonly string vyrStartingText = """



           ____   ______ _  __
          / __ \ /_  __/| |/ /
         / / / /  / /   |   /
        / /_/ /  / /   /   |
        \___\_\ /_/   /_/|_|

        To view available commands, type 'help'
        """.ReplaceLineEndings("\r\n");

    /// <summary>A plainer banner that the log could start with instead.</summary>
    public static readonly string startingText = """

         ###   #####  #   #
        #   #    #     # #
        #   #    #      #
        #  ##    #     # #
         ## #    #    #   #

        To view available commands, type 'help'
        """.ReplaceLineEndings("\r\n");

    private static Console? _instance;

    public readonly ConsoleHistory history = new();

    /// <summary>Commands that the views run when their key goes down.</summary>
    public readonly Dictionary<Key, string> boundCommands = [];

    public IConsoleView? view;

    /// <summary>
    /// Keeps the order of registration, which decides the match that Autocomplete returns.
    /// </summary>
    private readonly OrderedDictionary<string, CommandEntry> commandMap = [];
    private readonly StringBuilder logContent = new();

    private Console()
    {
        ZLogger.LogMessageReceived += ShowLogMessage;
        // Registered before the scan, so it is the first candidate for completion, and Help has at
        // least one name to measure.
        commandMap["help"] = new CommandEntry("View available commands as well as their documentation.", Help);
        FindCommands(typeof(Console).Assembly.GetTypes());
        logContent.Append(vyrStartingText);
    }

    /// <summary>Raised with the whole log after every change.</summary>
    public event Action<string>? Changed;

    public static Console instance => _instance ??= new Console();

    public string Content => logContent.ToString();

    public bool IsFocused => view?.IsFocused ?? false;

    /// <summary>A flag that a view may raise once it has laid itself out; the console itself never waits for it.</summary>
    public bool IsReady { get; set; }

    public void RunCommand(string line)
    {
        // The echo goes first, so that whatever the command logs appears below it. A command that
        // answers nothing still adds an empty line at the end.
        OutputStringToConsole($"> {line}");
        history.AddCommandToHistory(line);
        OutputStringToConsole(SilentlyRunCommand(line));
    }

    public string SilentlyRunCommand(string line)
    {
        // Splits at single spaces, without quoting: "give sword 3" calls "give" with "sword" and
        // "3", and two spaces in a row pass an empty word. An empty line looks up the empty name.
        var words = line.Split(' ');
        if (!commandMap.TryGetValue(words[0], out var command))
            return Failure($"Unknown console command: {words[0]}");
        try
        {
            return command.action(words[1..]);
        }
        catch (Exception failure)
        {
            // A command that throws ends as an error line and an empty answer, and the caller goes
            // on. Since delegates call the method directly, this is the command's own message, not
            // that of a reflection wrapper.
            return Failure(failure.Message);
        }
    }

    /// <summary>
    /// Case matters, and the earliest registered match wins: "he" finds "help" before any later
    /// name with that start. Null means no match.
    /// </summary>
    public string? Autocomplete(string partial) =>
        commandMap.Keys.FirstOrDefault(name => name.StartsWith(partial, StringComparison.Ordinal));

    public void SaveToFile(string path)
    {
        try
        {
            // Strips the colour tags, and with them anything else between angle brackets on one
            // line, so that the file holds plain text.
            File.WriteAllLines(path, Regex.Replace(Content, "<.*?>", "").Split('\n'));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"The console could not be written to {path}: {failure.Message}");
        }
    }

    public string Help(string[] arguments)
    {
        // With a name, the full documentation is the answer; words after the first are ignored.
        if (arguments is [var asked, ..])
            return commandMap.TryGetValue(asked, out var command) ? command.docs : Failure($"Command not found: {asked}");
        // The longest name sets both columns: at 10 characters, names are padded to 13 and
        // documentation is cut to 75 - 10 = 65.
        var width = commandMap.Keys.Max(name => name.Length);
        var lines = commandMap.Keys.Order(StringComparer.Ordinal)
            .Select(name => $"\n  {name.PadRight(width + 3)}{Shortened(commandMap[name].docs, HelpWidth - width)}");
        return $"Available commands:\n{string.Concat(lines)}";
    }

    public void Log(string message, string stackTrace, LogLevel type) =>
        OutputFormatted(message, type switch
        {
            LogLevel.Info => logMessageColor,
            LogLevel.Warning => warningMessageColor,
            _ => errorMessageColor,
        });

    public void LogMessage(string? text) => OutputFormatted(text, logMessageColor);

    public void LogWarning(string? text) => OutputFormatted(text, warningMessageColor);

    public void LogError(string? text) => OutputFormatted(text, errorMessageColor);

    public void OutputFormatted(string? text, string color) => OutputStringToConsole($"<color=#{color}>{text}</color>");

    public void OutputStringToConsole(string? text)
    {
        // The line break goes before the text, so the log never ends in an empty line of its own
        // making. The whole log is copied into a string for the event, but only when somebody
        // listens.
        logContent.Append('\n').Append(text);
        Changed?.Invoke(Content);
    }

    /// <summary>Registers the public static methods that carry a <see cref="ConsoleCommandAttribute"/>.</summary>
    public void FindCommands(IEnumerable<Type> types)
    {
        foreach (var method in types.SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static)))
        {
            if (method.IsDefined(typeof(ConsoleCommandAttribute)))
                Register(method);
        }
    }

    internal static void ResetStatics() => _instance = null;

    /// <summary>
    /// The dots count towards the room: 20 leaves 17 characters and "...". The lower bound of 0
    /// keeps the slice valid when a very long command name leaves no room.
    /// </summary>
    private static string Shortened(string docs, int room) => docs.Length <= room ? docs : $"{docs[..Math.Max(room - 3, 0)]}...";

    private void Register(MethodInfo method)
    {
        var parameters = method.GetParameters();
        // Four shapes pass: no parameter or one string array, each returning string or void.
        // ActionOf relies on this, as CreateDelegate throws on a signature that doesn't fit.
        var takesArguments = parameters is [var only] && only.ParameterType == typeof(string[]);
        var returnsTextOrNothing = method.ReturnType == typeof(string) || method.ReturnType == typeof(void);
        if ((parameters.Length > 0 && !takesArguments) || !returnsTextOrNothing)
        {
            Engine.Log.Error($"Method {method.DeclaringType?.FullName}.{method.Name} is the wrong type.  It must take either "
                + "no argumets, or just an array of strings, and its return type must be string or void.");
            // Only this method is left out; the scan goes on with the next.
            return;
        }
        var action = ActionOf(method, takesArguments);
        // Several attributes give one method several names, and an empty name stands for the
        // method's own. A name that is already taken gets the new command but keeps its place in
        // the order.
        foreach (var marker in method.GetCustomAttributes<ConsoleCommandAttribute>())
            commandMap[marker.commandName is "" ? method.Name : marker.commandName] = new(marker.docstring ?? "", action);
    }

    /// <summary>Every command is held as one that takes the arguments and answers, whatever its method's shape.</summary>
    private static commandAction ActionOf(MethodInfo method, bool takesArguments)
    {
        if (method.ReturnType == typeof(string))
        {
            if (takesArguments)
            {
                var answer = method.CreateDelegate<commandAction>();
                // A null answer becomes an empty text, so callers of the stored action always get
                // a string.
                return arguments => answer(arguments) ?? "";
            }

            var simple = method.CreateDelegate<simpleCommandAction>();
            return _ => simple() ?? "";
        }

        if (takesArguments)
        {
            var silent = method.CreateDelegate<silentCommandAction>();
            return arguments =>
            {
                silent(arguments);
                return "";
            };
        }

        var simpleSilent = method.CreateDelegate<simpleSilentCommandAction>();
        return _ =>
        {
            simpleSilent();
            return "";
        };
    }

    /// <summary>
    /// Returns the empty answer so that callers can log the error and return in one expression.
    /// </summary>
    private string Failure(string message)
    {
        LogError(message);
        return "";
    }

    private void ShowLogMessage(object message)
    {
        // Log messages can arrive on any thread, but logContent and the views' handlers are to be
        // touched on the main one. Elsewhere the message is posted there and goes through this
        // method again, so it may appear a little later.
        if (MainThread.IsCurrent)
            OutputStringToConsole($"{message}");
        else
            MainThread.Post(() => ShowLogMessage(message));
    }

    private sealed record CommandEntry(string docs, commandAction action);
}
