/*
 * Shows a notification through SDL's native calls, declared by hand below, and returns the action
 * that removes it.
 */
using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.Desktop.Graphics;
using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>Notifications through SDL, whose native library has these calls while its bindings do not.</summary>
internal sealed unsafe partial class SdlNotifications(TextWriter log) : INotificationDisplay
{
    public Action Show(LocalNotification notification)
    {
        using var icon = new IconSurface(Picture.At(notification.LargeIcon == "livesicon_1" ? "art/items/heart" : "art/app/icon"));
        // Without permission nothing is sent to SDL, and the id of 0 takes the same path as a
        // failed call.
        var id = SDL_RequestNotificationPermission()
            ? SDL_ShowNotification(notification.Title, notification.Text, icon.Handle, actions: null, actionCount: 0)
            : 0;
        if (id == 0)
        {
            log.WriteLine($"[Notifications] \"{notification.Title}\" was not shown. {SDL_GetError()}");
            // An empty action, so that the caller can add and invoke it like any other.
            return () => { };
        }

        return () => SDL_RemoveNotification(id);
    }

    /// <summary>
    /// The native bool is one byte, so only that byte may be read as the result.
    /// </summary>
    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, SDL_Surface* image, void* actions, int actionCount);

    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool SDL_RemoveNotification(uint id);
}
