using Microsoft.AspNetCore.Builder;

namespace BlockPuzzle.Server.SignIn;

public static class DevSignInProvider
{
    public static void Register(WebApplicationBuilder builder, DevSignInSettings settings) { }

    public static void Map(WebApplication app, DevSignInSettings settings) { }
}
