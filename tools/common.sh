# Sourced by ./run, ./test and ./playtest.

GAME_PACKAGES="libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  fonts-quicksand fonts-comfortaa fonts-noto-cjk"
VIRTUAL_SCREEN_PACKAGES="xvfb xauth"

export DOTNET_NOLOGO=1

if ! command -v dotnet >/dev/null; then
  echo "Tillhaven needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Installs those of the named packages that are missing, on Debian and Ubuntu. Elsewhere it does nothing.
install_missing() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local installed missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 </dev/null || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" \
    >/dev/null </dev/null || echo "They could not be installed; going on without them." >&2
}

# Builds a project for release. The projects form a chain, so more processes would only add their start-up time.
build() { dotnet build "$ROOT/$1" -c Release -m:1 -v quiet; }

# Builds a project into artifacts/precompiled, as machine code, which starts sooner and does not stutter at first.
# It takes its own copy of .NET, compiled with it as one image, so that the framework's generic code is compiled for
# the game's types too. The compiler and that copy are downloads, so it does without where there are none to be had.
# It names this system rather than asking for the current one, which would reach the libraries too and build them for
# this processor alone, so that a build for another system could no longer use them.
precompile() {
  local publish=(dotnet publish "$ROOT/$1" -c Release -m:1 -v quiet -o "$ROOT/artifacts/precompiled/$1") system
  system=$(dotnet --info | awk '$1 == "RID:" { print $2; exit }')
  "${publish[@]}" -r "$system" --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true \
    >/dev/null || "${publish[@]}"
}

# Runs 'build' or 'precompile' on a project if any source is newer than the last time. Silent unless that fails.
# Runs that start together, such as several seeds of a stress run, build in turn, so the later ones find it done.
if_changed() {
  mkdir -p "$ROOT/artifacts"
  command -v flock >/dev/null || { build_if_changed "$@"; return; }

  local lock
  exec {lock}>"$ROOT/artifacts/build.lock"
  flock "$lock"
  build_if_changed "$@"
  # The game that runs next must not hold the lock, or no other run could build until it ends.
  exec {lock}>&-
}

build_if_changed() {
  local action=$1 project=$2 stamp="$ROOT/artifacts/$(basename "$2").$1" log
  if [ -f "$stamp" ] && [ -z "$(find "$ROOT" \( -name .git -o -name artifacts -o -name docs -o -name tests \) -prune \
    -o ! -path "$ROOT" -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  touch "$stamp.next"
  [ ! -t 2 ] || echo "Building..." >&2
  log=$("$action" "$project" 2>&1 </dev/null) || { echo "$log" >&2; exit 1; }
  mv -f "$stamp.next" "$stamp"
}

# Sums up the reports that 'dotnet test' left in a folder, and fails unless every project reported, some test ran and
# none failed. A filter that a project has no test for still leaves a report that names the project.
tally_tests() {
  local results=$1 gone failed idle=0 name
  gone=$(tests_unheard "$results")
  for name in $gone; do echo "$name left no results."; done
  # Such as a filter with a typing error.
  if [ -z "$gone" ] && [ "$(tests_counted "$results" executed)" -eq 0 ]; then
    echo "No test ran."
    idle=1
  fi
  failed=$(($(tests_counted "$results" failed) + $(tests_aborted "$results") + $(echo $gone | wc -w) + idle))
  echo "$(tests_counted "$results" passed) passed, $failed failed"
  [ "$failed" -eq 0 ]
}

tests_counted() {
  cat "$1"/*.trx 2>/dev/null | grep -oE "<Counters [^>]*" | grep -oE " $2=\"[0-9]+" \
    | awk -F'"' '{ n += $2 } END { print n + 0 }'
}

# A project whose test host crashed records no failed test, so each such run counts as one failure.
tests_aborted() {
  for file in "$1"/*.trx; do
    grep -qE '<ResultSummary outcome="(Completed|Warning)"' "$file" 2>/dev/null \
      || grep -qE ' failed="[1-9]' "$file" 2>/dev/null || echo "$file"
  done | wc -l
}

# A project whose run was cut short may leave no report at all. A report names its project's library in the storage of
# its tests, in lower case, or in the message that no test matched the filter.
tests_unheard() {
  local project name
  for project in "$ROOT"/tests/*/*.Tests.csproj; do
    name=$(basename "$project" .csproj)
    grep -qisF -e "/$name.dll\"" -e "/$name.dll</Text>" "$1"/*.trx || echo "$name" | tr '[:upper:]' '[:lower:]'
  done
}
