/*
 * Turns the way a sign-in attempt ended into words for the player and into the HTML the browser
 * gets when it returns. For looks up every text in advance and keeps it in read-only fields, so
 * Html, which SignInAttempt.AnswerPage may call from another thread, works on stored strings and
 * leaves the localization manager alone. A page already made therefore keeps its language if the
 * player switches afterwards. Reasons and page texts share one tag lookup.
 */
using System.Globalization;
using System.Net;
using Project.Game;

namespace Login;

/// <summary>The words of the sign-in's notices and of its return page, in the player's language.</summary>
internal static class SignInTexts
{
    public const string UnavailableTag = "sign_in_unavailable";

    /// <summary>
    /// An end without a case of its own, Failed among them, gets the general failure tag.
    /// </summary>
    public static string Tag(SignInEnd end) => end switch
    {
        SignInEnd.SignedIn => "sign_in_page_done",
        SignInEnd.Cancelled => "sign_in_cancelled",
        SignInEnd.TimedOut => "sign_in_timed_out",
        SignInEnd.Unreachable => "sign_in_unreachable",
        SignInEnd.Unavailable => UnavailableTag,
        _ => "sign_in_failed",
    };

    /// <summary>
    /// Tries the live manager's text, then the fallback, then the tag itself, so the result is
    /// never null and a text that cannot be found shows as its tag. The alive check passes over a
    /// manager that is still registered but already destroyed.
    /// </summary>
    public static string Text(EngineContext context, string tag, string? fallback = null) =>
        (context.Instances.Get<LocalizationManager>() is { } manager && EngineObject.IsAlive(manager) ? manager.GetLocalizedTextForTag(tag) : null) ?? fallback ?? tag;

    /// <summary>Why an attempt ended without a sign-in; the time-out names its limit in whole minutes.</summary>
    public static string Reason(EngineContext context, SignInEnd end, TimeSpan limit) =>
        string.Format(CultureInfo.InvariantCulture, Text(context, Tag(end)), Math.Max(1, (int)Math.Ceiling(limit.TotalMinutes)));

    /// <summary>
    /// Becomes the page's lang attribute; without a live manager it is English.
    /// </summary>
    public static string LanguageCode(EngineContext context) =>
        context.Instances.Get<LocalizationManager>() is { } manager && EngineObject.IsAlive(manager) ? manager.getCurrentLanguageCode() : "en";
}

/// <summary>
/// The page the browser shows when it comes back to the game: whether the player is signed in, or
/// why not, in the player's language, dressed like the game's own cards. It needs nothing from outside.
/// </summary>
public sealed class ReturnPage
{
    public const string GameName = "Block Puzzle";

    private readonly string language;
    private readonly string signedInTitle;
    private readonly string signedIn;
    private readonly string notSignedInTitle;
    private readonly string tryAgain;
    /// <summary>
    /// Holds finished sentences, with the time limit already filled in, for each end except
    /// SignedIn.
    /// </summary>
    private readonly Dictionary<SignInEnd, string> reasons;

    private ReturnPage(string language, string signedInTitle, string signedIn, string notSignedInTitle, string tryAgain, Dictionary<SignInEnd, string> reasons) =>
        (this.language, this.signedInTitle, this.signedIn, this.notSignedInTitle, this.tryAgain, this.reasons) = (language, signedInTitle, signedIn, notSignedInTitle, tryAgain, reasons);

    /// <summary>The page in the language the game shows now; read on the frame loop, used from the sign-in's own thread.</summary>
    public static ReturnPage For(EngineContext context, TimeSpan limit)
    {
        // The outcome is not known yet, so each possible reason is prepared. A limit of 90 seconds
        // is 1.5 minutes and is passed to the text as 2; a limit of zero is passed as 1.
        var reasons = new Dictionary<SignInEnd, string>();
        foreach (var end in Enum.GetValues<SignInEnd>())
            if (end != SignInEnd.SignedIn) reasons[end] = SignInTexts.Reason(context, end, limit);
        return new ReturnPage(SignInTexts.LanguageCode(context), SignInTexts.Text(context, "sign_in_page_done_title"), SignInTexts.Text(context, "sign_in_page_done"),
            SignInTexts.Text(context, "sign_in_page_failed_title"), SignInTexts.Text(context, "sign_in_page_close"), reasons);
    }

    public string Html(SignInEnd end)
    {
        var ok = end == SignInEnd.SignedIn;
        var title = ok ? signedInTitle : notSignedInTitle;
        // A sign-in gets one paragraph; any other end gets its reason and then the closing advice.
        // An end missing from the dictionary leaves an empty paragraph instead of throwing.
        var lines = ok ? [signedIn] : new[] { reasons.GetValueOrDefault(end, ""), tryAgain };
        // Encoded line by line here because body goes into the template as markup; a translation
        // holding < or & would otherwise break the page.
        var body = string.Concat(lines.Select(line => "<p>" + WebUtility.HtmlEncode(line) + "</p>"));
        // With two dollar signs only double braces insert values, so the single braces of the CSS
        // stay literal. The styles are inline because AnswerPage closes the address after this one
        // response, and a separate stylesheet could not be fetched. The class on main picks the
        // colours, and the nine cells of the mark draw an L-shaped piece.
        return $$"""
            <!doctype html>
            <html lang="{{WebUtility.HtmlEncode(language)}}"><head><meta charset="utf-8">
            <meta name="viewport" content="width=device-width,initial-scale=1">
            <title>{{WebUtility.HtmlEncode(GameName + " · " + title)}}</title>
            <style>
            html,body{margin:0;height:100%}
            body{display:flex;align-items:center;justify-content:center;background:linear-gradient(160deg,#181e46,#2c3470);
              font-family:system-ui,"Segoe UI",Roboto,"Noto Sans","Noto Sans CJK JP",sans-serif;color:#2e3262}
            main{background:#faf8ff;border-radius:32px;box-shadow:0 14px 44px rgba(0,0,0,.4);width:min(460px,calc(100% - 48px));
              padding:0 36px 36px;text-align:center;overflow:hidden}
            header{background:#ff805c;color:#fff;font-weight:800;font-size:24px;letter-spacing:.03em;margin:0 -36px 30px;padding:20px 0}
            .mark{display:grid;grid-template-columns:repeat(3,26px);gap:6px;justify-content:center;margin:0 auto 24px}
            .mark i{height:26px;border-radius:7px;background:#4696ff;box-shadow:inset 0 -4px 0 rgba(0,0,0,.18)}
            .mark i.gap{visibility:hidden}
            .failed .mark i{background:#787eaa}
            h1{font-size:27px;margin:0 0 14px}
            .ok h1{color:#2f9e5b}
            .failed h1{color:#d9534f}
            p{font-size:18px;line-height:1.5;color:#5c6194;margin:0 0 10px}
            </style></head>
            <body><main class="{{(ok ? "ok" : "failed")}}"><header>{{WebUtility.HtmlEncode(GameName)}}</header>
            <div class="mark"><i></i><i class="gap"></i><i class="gap"></i><i></i><i class="gap"></i><i class="gap"></i><i></i><i></i><i></i></div>
            <h1>{{WebUtility.HtmlEncode(title)}}</h1>{{body}}</main></body></html>
            """;
    }
}
