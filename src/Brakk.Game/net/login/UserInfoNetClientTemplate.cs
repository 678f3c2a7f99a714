/*
 * Builds the scene object that carries a new UserInfoNetClient, under that class's name.
 */
namespace Brakk.Game;

internal static class UserInfoNetClientTemplate
{
    [Template(nameof(UserInfoNetClient))]
    public static SceneObject Build() => Group(nameof(UserInfoNetClient)).With(new UserInfoNetClient());
}
