using System.Text;
using System.Text.RegularExpressions;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The check of one sign-up input: any non-blank text, an e-mail address, or an address that repeats another input
/// exactly. A checked text turns red when it is not valid; typing turns it back.
/// </summary>
public sealed partial class AccountInputField
{
    public enum AccountInputFieldType
    {
        Normal = 0,
        Email = 1,
        EmailConfirm = 2,
    }

    public const string EmailPattern = @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";
    readonly Color startColor;

    public AccountInputField(AccountTextInput input, AccountInputFieldType kind = AccountInputFieldType.Normal, AccountInputField? match = null)
    {
        Input = input;
        Kind = kind;
        Match = match;
        startColor = input.Style.Color;
        input.Changed += _ => input.Style = input.Style.WithColor(startColor);
        input.EditEnded += text => Verify(text);
    }

    public AccountTextInput Input { get; }

    public AccountInputFieldType Kind { get; }

    /// <summary>The input an e-mail confirmation must repeat.</summary>
    public AccountInputField? Match { get; }

    /// <summary>The longest valid text in bytes of UTF-8; none when 0 (the chain keeps a capital's name in 32 bytes).</summary>
    public int MaxUtf8Bytes { get; init; }

    public bool CheckResult { get; private set; }

    public event Action<string>? onSucess;

    public event Action<string>? onFailed;

    /// <summary>Checks the current text; an input that is hidden or switched off counts as valid.</summary>
    public bool Verify() => !Input.Visible || !Input.EnabledInHierarchy || Verify(Input.Text);

    public bool Verify(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Input.Style = Input.Style.WithColor(startColor);
            return CheckResult = false;
        }
        bool valid = IsValid(text);
        Input.Style = Input.Style.WithColor(valid ? startColor : Theme.Current.LossOnPanel);
        CheckResult = valid;
        if (valid) onSucess?.Invoke(text);
        else onFailed?.Invoke(text);
        return valid;
    }

    /// <summary>Whether the current text would pass, without colouring the input (the confirm button follows each keystroke).</summary>
    public bool IsValid() => !Input.Visible || !Input.EnabledInHierarchy || IsValid(Input.Text);

    bool IsValid(string? text) => !string.IsNullOrWhiteSpace(text) && Kind switch
    {
        AccountInputFieldType.Email => Email().IsMatch(text),
        AccountInputFieldType.EmailConfirm => Email().IsMatch(text) && string.Equals(text, Match?.Input.Text, StringComparison.Ordinal),
        _ => MaxUtf8Bytes <= 0 || Encoding.UTF8.GetByteCount(text) <= MaxUtf8Bytes,
    };

    [GeneratedRegex(EmailPattern)]
    private static partial Regex Email();
}
