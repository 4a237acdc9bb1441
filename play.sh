#!/usr/bin/env bash
# Builds and starts Stickabout; any options are passed on (try --help).
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --project src/desktop -c Release -- "$@"
