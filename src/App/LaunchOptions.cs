/*
 * Turns the command line into an immutable record that says how the game is to run, or into a
 * message saying why it can't. Parse reads the arguments from left to right, copying the record
 * for each option, and stops at the first wrong one. Rules that join several options are checked
 * after the loop, so the order they are typed in doesn't matter. Game settings such as the asset
 * server are only checked here and not kept in the record; the headless run hands the raw
 * arguments on to the session beside it.
 */
using Game.Boot;
using System.Globalization;

namespace App;

/// <summary>The developer command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Also set by --play, so true doesn't prove that --headless was typed.
    /// </summary>
    public bool Headless { get; init; }
    /// <summary>
    /// Null lets a headless run go on until the game asks to quit; a play doesn't read it, as it
    /// ends with its script.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// On the headless host, a picture that can't be saved turns the exit code to 1, even after a
    /// finished play.
    /// </summary>
    public string? Screenshot { get; init; }
    public string? Module { get; init; }
    public string? Play { get; init; }

    /// <summary>With --play: the scripted player plays with a person's hand (imprecise, hesitant, sometimes wrong first).</summary>
    public bool PersonHand { get; init; }

    /// <summary>With --play: the play is shown in the desktop window, the scripted pointer moving the display's real mouse and its keys pressing the real keyboard.</summary>
    public bool RealMouse { get; init; }

    /// <summary>The person's hand's seed; none given, it comes from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Help text only: an option is accepted through its case in Parse, so the two have to be
    /// changed together.
    /// </summary>
    public const string Usage = """
        usage: SalonCare [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--asset-server URL] [--env Dev|Production] [--channel NAME] [--language NAME] [--module NAME] [--play NAME [--hand precise|person] [--seed N] [--real-mouse]] [--ads MODE]
          --headless          run without a window or sound device
          --frames N          stop after N frames and exit 0
          --screenshot FILE   with --frames or --play: save the last frame as PNG before exiting
          --data-dir DIR      keep preferences, downloads, photos and the log in DIR
          --asset-server URL  the asset server's scheme and host, for both host settings
          --env NAME          the environment: Dev or Production
          --channel NAME      the channel: GoogleAndroid, Android, iOS or HaiWaiIOS
          --language NAME     the language texts and fonts follow, e.g. English or ChineseSimplified
          --module NAME       after start-up, enter the module whose scene is NAME (Level3, PackMaster, MakeUp, ...); Esc leaves it
          --play NAME         on the headless host, the scripted player plays module NAME to its end; exit 0 when it
                              finished, 1 with one line naming the step where it got stuck
          --hand HAND         with --play: precise (the default) or person, a hand that aims anywhere inside what it
                              sees, wavers, pauses, lets go early and tries wrong things first
          --seed N            with --hand person: the seed of its choices (0 or more), to replay a play; the first
                              line says the seed, taken from the clock when none is given
          --real-mouse        with --play: play in the window instead, the scripted hand moving and pressing the X
                              display's real mouse and keys (XTest), so the window's own input plays
          --ads MODE          the simulated adverts: AlwaysSucceed, FailToLoad or UserClosesEarly
        """;

    /// <summary>Parses the arguments; a wrong one gives an error message instead of options.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Each option replaces the record with a changed copy, so when one is repeated the last
        // value wins.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Steps i on to the value, so the loop doesn't read it as an option. When nothing
            // follows, i hasn't moved yet and the message names the option: a lone "--frames"
            // gives "--frames needs a value". The exception ends in the catch below as the
            // returned error.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--headless": o = o with { Headless = true }; break;
                    case "--frames":
                        var text = Value();
                        // NumberStyles.None takes digits only, so "-5", "+5" and " 5" fail, as
                        // does 2147483648, which overflows an int; 0 parses and is turned away by
                        // the second test.
                        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                            return (null, $"--frames needs a positive whole number, not \"{text}\"");
                        o = o with { Frames = n };
                        break;
                    case "--data-dir": o = o with { DataDir = Value() }; break;
                    case "--screenshot": o = o with { Screenshot = Value() }; break;
                    case "--module": o = o with { Module = Value() }; break;
                    // A play is headless by default; --real-mouse leaves this flag set, so both
                    // can be true together.
                    case "--play": o = o with { Play = Value(), Headless = true }; break;
                    case "--real-mouse": o = o with { RealMouse = true }; break;
                    case "--hand":
                        var hand = Value();
                        if (hand is not ("person" or "precise")) return (null, $"--hand is precise or person, not \"{hand}\"");
                        // Precise is stored as false, the same as no --hand at all, so a later
                        // "--hand precise" undoes an earlier "--hand person".
                        o = o with { PersonHand = hand == "person" };
                        break;
                    case "--seed":
                        var seed = Value();
                        // Unlike --frames, 0 is a valid seed, and it stays distinct from null,
                        // which means none was given.
                        if (!int.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var s)) return (null, $"--seed needs a whole number of 0 or more, not \"{seed}\"");
                        o = o with { Seed = s };
                        break;
                    case "--asset-server" or "--env" or "--channel" or "--language" or "--ads":
                        // Kept before Value() moves i on to the option's value.
                        var flag = args[i];
                        if (GameSettings.FlagValueProblem(flag, Value()) is { } problem) return (null, problem);
                        break;
                    // Help ends the parsing at once, so whatever follows it goes unchecked.
                    case "--help" or "-h": return (null, "");
                    default: return (null, $"unknown option \"{args[i]}\"");
                }
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (o.Screenshot is not null && o.Frames is null && o.Play is null) return (null, "--screenshot needs --frames N (or --play NAME): the frame to save");
        // Naming the same module twice is let through: "--play Level3 --module Level3" passes,
        // "--play Level3 --module MakeUp" doesn't.
        if (o.Play is not null && o.Module is not null && o.Module != o.Play) return (null, "--play enters its own module; leave out --module");
        if (o.PersonHand && o.Play is null) return (null, "--hand person plays with --play NAME: the module to play");
        // A precise hand is refused a seed too, whether it was asked for or is the default.
        if (o.Seed is not null && !o.PersonHand) return (null, "--seed is the seed of --hand person");
        if (o.RealMouse && o.Play is null) return (null, "--real-mouse plays with --play NAME: the module to play");
        // The typed arguments are searched because --play has already set Headless; testing the
        // property would refuse every --real-mouse play.
        if (o.RealMouse && args.Contains("--headless")) return (null, "--real-mouse plays in the window; leave out --headless");
        return (o, null);
    }
}
