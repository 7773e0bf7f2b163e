/*
 * Names messages in pairs, one for showing and one for hiding the store, a part of it or the
 * Android quit dialog. Each value is the constant's own name through nameof, so renaming a
 * constant changes its key, and no two can collide.
 */
namespace Vellum.Framework;

/// <summary>The keys that are issued through the <see cref="Subscriber"/>.</summary>
public static class SubscriberConstants
{
    public const string SHOWING_STORE = nameof(SHOWING_STORE);
    public const string HIDING_STORE = nameof(HIDING_STORE);
    public const string SHOWING_STORE_DETAIL = nameof(SHOWING_STORE_DETAIL);
    public const string HIDING_STORE_DETAIL = nameof(HIDING_STORE_DETAIL);
    public const string SHOWING_STORE_CART = nameof(SHOWING_STORE_CART);
    public const string HIDING_STORE_CART = nameof(HIDING_STORE_CART);
    public const string SHOWING_STORE_DROPDOWN = nameof(SHOWING_STORE_DROPDOWN);
    public const string HIDING_STORE_DROPDOWN = nameof(HIDING_STORE_DROPDOWN);
    public const string ANDROID_QUIT_DIALOG_SHOWING = nameof(ANDROID_QUIT_DIALOG_SHOWING);
    public const string ANDROID_QUIT_DIALOG_HIDING = nameof(ANDROID_QUIT_DIALOG_HIDING);
}
