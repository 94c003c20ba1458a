using System.CommandLine;

return new RootCommand("Tools for the developers of Nuvi's Charm.").Parse(args).Invoke();
